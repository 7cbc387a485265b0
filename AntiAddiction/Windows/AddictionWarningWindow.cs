using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The module's warnings (play time used up, curfew, minors' notice, payment limits, missing data,
/// failed requests). Until the window is built, opening records the request and shows the screen name
/// in the window manager; a warning asked for while one is shown is dropped.
/// </summary>
public static class AddictionWarningWindow
{
    public const string WINDOW_NAME = "AntiAddictionWarningWindow";

    /// <summary>False, dropping the request, while a warning is shown; otherwise opens it and answers true.</summary>
    public static bool Open(WarningType warningType)
    {
        if (AntiGUIControl.IsWindowShow(WINDOW_NAME))
        {
            return false;
        }

        AntiPlaceholderCalls.Record($"{nameof(AddictionWarningWindow)}.{nameof(Open)} {warningType}");
        AntiGUIControl.Internal_ShowPlaceholder(WINDOW_NAME, onClosed: null);
        return true;
    }
}
