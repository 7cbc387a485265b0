using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The module's warnings, one window for every <see cref="WarningType"/>: its text by type, and when
/// it has closed, its action by type (quit for the notices that stop play, the real-name check for
/// the unregistered player's notice, the time-limit checks again 1 s after the minors' notice). A
/// warning asked for while one is shown is dropped. Its template binds the close button to
/// <see cref="ClickClose"/>.
/// </summary>
public sealed class AddictionWarningWindow : AntiWindow
{
    public const string WINDOW_NAME = "AntiAddictionWarningWindow";
    public const string FailSettingsText = "获取防沉迷信息失败,请检查网络连接";
    public const string FailHolidayText = "获取节假日信息失败,请检查网络连接";

    private const float RecheckSeconds = 1f;

    public Text? contentText;
    public ScrollView? scrollRect;

    private Property? _currentProperty;

    /// <summary>False, dropping the request, while a warning is shown; otherwise opens it and answers true.</summary>
    public static bool Open(WarningType warningType)
    {
        if (AntiGUIControl.IsWindowShow(WINDOW_NAME))
        {
            return false;
        }

        AntiGUIControl.OpenWindow(WINDOW_NAME, closeCurrent: false, arg: new object?[] { new Property { warningType = warningType } });
        return true;
    }

    /// <summary>The text a warning shows; empty for a value outside the list.</summary>
    public static string TextOf(WarningType type)
    {
        var setting = AntiSetting.Instance;
        if (setting is null)
        {
            return string.Empty;
        }

        return type switch
        {
            WarningType.warning => setting.warningText,
            WarningType.timeEnd => setting.timeEndText,
            WarningType.limitTime => setting.limitHourText,
            WarningType.underAgeWarning => setting.registerSuccessText_UnderAge,
            >= WarningType.limitPayOnce and <= WarningType.limitPayPermanent => setting.hasPayContent ? setting.payText : setting.noPayText,
            WarningType.noData => setting.noDataText,
            WarningType.failAnitSettingData => FailSettingsText,
            WarningType.failHolidayData => FailHolidayText,
            _ => string.Empty,
        };
    }

    public void ClickClose() => AntiGUIControl.CloseWindow(WINDOW_NAME);

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));

    protected override void OnShowIng(object?[]? arg)
    {
        if (arg is { Length: > 0 } && arg[0] is Property property)
        {
            _currentProperty = property;
        }

        _currentProperty ??= new Property { warningType = WarningType.warning };
        StartRoutine(AntiWindowText.FillThenScrollTop(contentText, TextOf(_currentProperty.warningType), scrollRect));
    }

    protected override void OnClosed()
    {
        switch (_currentProperty?.warningType)
        {
            case WarningType.warning:
                AntiAddictionSystem.Instance.CheckRegister();
                break;
            case WarningType.underAgeWarning:
                AntiAddictionSystem.Instance.InvokeCheckTimeLimitState(RecheckSeconds);
                break;
            case WarningType.timeEnd or WarningType.limitTime or WarningType.noData or WarningType.failAnitSettingData or WarningType.failHolidayData:
                AntiQuit.Application();
                break;
        }
    }

    /// <summary>Which warning the window shows; kept with the cached window until the next open.</summary>
    public sealed class Property
    {
        public WarningType warningType;
    }
}
