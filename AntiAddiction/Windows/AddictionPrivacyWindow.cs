using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>The privacy consent. Until the window is built, opening records the request and shows the screen name.</summary>
public static class AddictionPrivacyWindow
{
    public const string WINDOW_NAME = "AntiAddictionPrivacyWindow";

    public static void Open()
    {
        AntiPlaceholderCalls.Record($"{nameof(AddictionPrivacyWindow)}.{nameof(Open)}");
        AntiGUIControl.Internal_ShowPlaceholder(WINDOW_NAME, onClosed: null);
    }
}
