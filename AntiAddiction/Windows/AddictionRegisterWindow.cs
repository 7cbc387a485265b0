using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>The real-name window. Until its form and request are built, opening also records the request.</summary>
public sealed class AddictionRegisterWindow : AntiWindow
{
    public const string WINDOW_NAME = "AntiAddictionRegister";
    public const string TEMPLATE_NAME = "AntiAddictionRegisterWindow";

    public static void Open()
    {
        AntiPlaceholderCalls.Record($"{nameof(AddictionRegisterWindow)}.{nameof(Open)}");
        AntiGUIControl.OpenWindow(WINDOW_NAME);
    }

    public static bool IsOpen() => AntiGUIControl.IsWindowShow(WINDOW_NAME);

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, TEMPLATE_NAME));
}
