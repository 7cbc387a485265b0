using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>The privacy consent. Until its parts are built, opening also records the request.</summary>
public sealed class AddictionPrivacyWindow : AntiWindow
{
    public const string WINDOW_NAME = "AntiAddictionPrivacyWindow";

    public static void Open()
    {
        AntiPlaceholderCalls.Record($"{nameof(AddictionPrivacyWindow)}.{nameof(Open)}");
        AntiGUIControl.OpenWindow(WINDOW_NAME);
    }

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));
}
