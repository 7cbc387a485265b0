using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples.Checks.Screens;

/// <summary>The modal window of the screen check: a flat panel whose close button clicks and closes it with its motion.</summary>
public sealed class ScreenCheckWindow : TarnWindow
{
    private const string CloseButton = "Close";
    private const string ClickSound = "propClick";

    public static ScreenCheckWindow Singleton => Visitor.Logic!.Singleton<ScreenCheckWindow>("UI/" + nameof(ScreenCheckWindow));

    protected override void OnInitialize() => GetComponent<TarnUIButton>(CloseButton)?.onClick.AddListener(CloseWithMotion);

    private void CloseWithMotion()
    {
        Visitor.Audio?.Sound.Play(ClickSound);
        Close(true);
    }
}
