using Engine;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>A plain message box: a title and a text; an entry that is missing or not a text keeps the earlier one.</summary>
public sealed class AntiMessageBoxWindow : AntiWindow
{
    public const string WINDOW_NAME = "AntiMessageBoxWindow";

    public Text? title;
    public Text? infomation;

    /// <summary>Opens with [title, information].</summary>
    public static void Open(object?[]? arg) => AntiGUIControl.OpenWindow(WINDOW_NAME, closeCurrent: false, arg: arg);

    public static bool IsOpen() => AntiGUIControl.IsWindowShow(WINDOW_NAME);

    public void ClickClose() => AntiGUIControl.CloseWindow(WINDOW_NAME);

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));

    protected override void OnShowIng(object?[]? arg)
    {
        if (arg is { Length: > 0 } && arg[0] is string heading && title is not null)
        {
            title.text = heading;
        }

        if (arg is { Length: > 1 } && arg[1] is string text && infomation is not null)
        {
            infomation.text = text;
        }
    }
}
