using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The module's warnings (play time used up, curfew, minors' notice, payment limits, missing data,
/// failed requests). A warning asked for while one is shown is dropped. Until its texts and closing
/// actions are built, opening also records the request.
/// </summary>
public sealed class AddictionWarningWindow : AntiWindow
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
        AntiGUIControl.OpenWindow(WINDOW_NAME, closeCurrent: false, arg: new object?[] { warningType });
        return true;
    }

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));
}
