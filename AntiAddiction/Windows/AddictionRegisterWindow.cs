using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>The real-name window. Until it is built, opening records the request and shows the screen name.</summary>
public static class AddictionRegisterWindow
{
    public const string WINDOW_NAME = "AntiAddictionRegister";

    public static void Open()
    {
        AntiPlaceholderCalls.Record($"{nameof(AddictionRegisterWindow)}.{nameof(Open)}");
        AntiGUIControl.Internal_ShowPlaceholder(WINDOW_NAME, onClosed: null);
    }

    public static bool IsOpen() => AntiGUIControl.IsWindowShow(WINDOW_NAME);
}
