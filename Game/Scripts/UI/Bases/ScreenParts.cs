using Engine;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.UI.Tabs;

namespace Tarn.Game.UI.Bases;

/// <summary>
/// How the game's screens find their parts in the reference collector on their template's root: a
/// missing part is logged with the screen's full type name and the key, and the caller skips what needs it.
/// </summary>
public static class ScreenParts
{
    public const string MissingButtonLine = "界面{0} 找不到按钮 {1}";
    public const string MissingPartLine = "界面{0} 找不到 {1}";

    /// <summary>Adds <paramref name="onClick"/> to the button under <paramref name="btnName"/> and returns it; null, logged, when there is none.</summary>
    public static TarnUIButton? AddClickListener(object screen, ReferenceCollector? collector, string btnName, Action onClick)
    {
        var button = RequireButton<TarnUIButton>(screen, collector, btnName);
        button?.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>Adds <paramref name="onClick"/> to the click of the tab button under <paramref name="btnName"/> and returns it; null, logged as a missing button, when there is none.</summary>
    public static TabButton? AddClickListener(object screen, ReferenceCollector? collector, string btnName, Action<TabButton, bool> onClick)
    {
        var button = RequireButton<TabButton>(screen, collector, btnName);
        button?.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The part of kind T under <paramref name="key"/>; null, logged, when there is none.</summary>
    public static T? Require<T>(object screen, ReferenceCollector? collector, string key) where T : class
    {
        var part = collector?.Get<T>(key);
        if (part is null)
        {
            Log.Error(string.Format(MissingPartLine, screen.GetType().FullName, key));
        }

        return part;
    }

    private static T? RequireButton<T>(object screen, ReferenceCollector? collector, string btnName) where T : class
    {
        var button = collector?.Get<T>(btnName);
        if (button is null)
        {
            Log.Error(string.Format(MissingButtonLine, screen.GetType().FullName, btnName));
        }

        return button;
    }
}
