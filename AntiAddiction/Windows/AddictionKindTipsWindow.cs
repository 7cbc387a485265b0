using Engine;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The audit-mode notice: the unregistered player's notice text; its closing runs the action it was
/// opened with, once (the engine's start-up check). Its template binds its close button to
/// <see cref="ClickClose"/>.
/// </summary>
public sealed class AddictionKindTipsWindow : AntiWindow
{
    public const string WINDOW_NAME = "AddictionKindTipsWindow";

    public Text? contentText;
    public ScrollView? scrollRect;

    private Property? _currentProperty;
    private Action? _onclose;

    /// <summary>False, and nothing happens, while the notice is shown; otherwise opens it and answers true.</summary>
    public static bool Open(KindTipsType warningType, Action? onClose)
    {
        if (AntiGUIControl.IsWindowShow(WINDOW_NAME))
        {
            return false;
        }

        AntiGUIControl.OpenWindow(WINDOW_NAME, closeCurrent: false, arg: new object?[] { new Property { warningType = warningType }, onClose });
        return true;
    }

    public void ClickClose() => AntiGUIControl.CloseWindow(WINDOW_NAME);

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));

    protected override void OnShowIng(object?[]? arg)
    {
        if (arg is { Length: > 0 } && arg[0] is Property property)
        {
            _currentProperty = property;
        }

        _currentProperty ??= new Property { warningType = KindTipsType.warning };
        if (arg is { Length: > 1 } && arg[1] is Action onClose)
        {
            _onclose = onClose;
        }

        StartRoutine(AntiWindowText.FillThenScrollTop(contentText, AntiSetting.Instance?.warningText ?? string.Empty, scrollRect));
    }

    protected override void OnClosed()
    {
        var onClose = _onclose;
        _onclose = null;
        onClose?.Invoke();
    }

    /// <summary>What the notice says.</summary>
    public sealed class Property
    {
        public KindTipsType warningType;
    }
}
