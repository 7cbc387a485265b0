using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The audit-mode notice; its closing runs the action it was opened with, once. Until its text is
/// built, opening also records the request.
/// </summary>
public sealed class AddictionKindTipsWindow : AntiWindow
{
    public const string WINDOW_NAME = "AddictionKindTipsWindow";

    private Action? _onclose;

    /// <summary>False, and nothing happens, while the notice is shown; otherwise opens it and answers true.</summary>
    public static bool Open(KindTipsType warningType, Action? onClose)
    {
        if (AntiGUIControl.IsWindowShow(WINDOW_NAME))
        {
            return false;
        }

        AntiPlaceholderCalls.Record($"{nameof(AddictionKindTipsWindow)}.{nameof(Open)} {warningType}");
        AntiGUIControl.OpenWindow(WINDOW_NAME, closeCurrent: false, arg: new object?[] { warningType, onClose });
        return true;
    }

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));

    protected override void OnShowIng(object?[]? arg)
    {
        if (arg is { Length: > 1 } && arg[1] is Action onClose)
        {
            _onclose = onClose;
        }
    }

    protected override void OnClosed()
    {
        var onClose = _onclose;
        _onclose = null;
        onClose?.Invoke();
    }
}
