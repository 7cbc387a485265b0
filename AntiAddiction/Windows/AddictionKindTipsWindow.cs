using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The audit-mode notice. Until the window is built, opening records the request and shows the
/// screen name; its closing runs <c>onClose</c> once.
/// </summary>
public static class AddictionKindTipsWindow
{
    public const string WINDOW_NAME = "AddictionKindTipsWindow";

    /// <summary>False, and nothing happens, while the notice is shown; otherwise opens it and answers true.</summary>
    public static bool Open(KindTipsType warningType, Action? onClose)
    {
        if (AntiGUIControl.IsWindowShow(WINDOW_NAME))
        {
            return false;
        }

        AntiPlaceholderCalls.Record($"{nameof(AddictionKindTipsWindow)}.{nameof(Open)} {warningType}");
        AntiGUIControl.Internal_ShowPlaceholder(WINDOW_NAME, onClose);
        return true;
    }
}
