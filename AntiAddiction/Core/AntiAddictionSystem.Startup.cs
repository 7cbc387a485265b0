using System.Collections;
using System.Globalization;
using Engine;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Core;

public sealed partial class AntiAddictionSystem
{
    private const string StartLine = "Start AntiAddictionSystem";
    private const string StartupDisabled = "设置了不启动防沉迷";
    private const string HolidayAddressTag = "isHolidayUrl:";
    private const string HolidayModeLine = "holidayMode:{0}";
    private const string UnreadableHoliday = "[AntiAddiction] 节假日数据无法读取";
    private const string NoWebSettingsCheck = "[AntiAddiction] 无网络设置，启动检查只检查隐私";
    private const string LegacyHolidayStart = "开始请求节假日信息";
    private const string LegacyHolidayResult = "今天是否是节假日：";
    private const string DelayCheckKey = nameof(StartDelayCheck);

    /// <summary>Schedules the start-up check 1 second of game time later (each call one more check).</summary>
    public void StartSystem()
    {
        Log.Info(StartLine);
        var setting = AntiSetting.Instance;
        if (setting is null)
        {
            return;
        }

        if (!setting.packagingEnabled)
        {
            Log.Info(NotPackaged);
            return;
        }

        if (setting.isStartupEnabled)
        {
            Schedule(DelayCheckKey, 1f, StartDelayCheck);
        }
        else
        {
            Log.Info(StartupDisabled);
        }
    }

    /// <summary>
    /// Starts the start-up check at once; in audit mode the kind-tips notice comes first and its
    /// closing starts the check (nothing starts while that notice is already shown).
    /// </summary>
    public void StartDelayCheck()
    {
        if (AntiSetting.Instance?.isApplyAuditMode ?? false)
        {
            AddictionKindTipsWindow.Open(KindTipsType.warning, () => StartRoutine(DelayCheck()));
            return;
        }

        StartRoutine(DelayCheck());
    }

    public void RestartSystem() => StartDelayCheck();

    /// <summary>Opens the privacy consent window.</summary>
    public void ShowPrivacy() => AddictionPrivacyWindow.Open();

    /// <summary>Opens the real-name window unless the player is an adult, or registered and not a guest.</summary>
    public void CheckRegister()
    {
        if (IsAdult || (IsRegistered && !IsGuest))
        {
            return;
        }

        AddictionRegisterWindow.Open();
    }

    /// <summary>
    /// The start-up check: for a player who is not an adult, asks the holiday service for today's mode,
    /// then chooses today's limits and rolls the payment totals over; a failed or unreadable reply opens
    /// the <see cref="WarningType.failHolidayData"/> notice instead. Without web settings (offline, or
    /// not initialised) nothing is asked. The privacy step always ends it.
    /// </summary>
    private IEnumerator DelayCheck()
    {
        var setting = AntiSetting.Instance;
        if (setting is null || !_hasInit || setting.isOfflineMode)
        {
            Log.Info(NoWebSettingsCheck);
            CheckShowPrivacy();
            yield break;
        }

        if (!IsAdult)
        {
            string? reply = null;
            yield return AntiRequest.Exchange(WebRequest.Get(setting.isHolidayUrl), HolidayAddressTag, (text, _) => reply = text);
            if (TryReadHoliday(reply, out var holiday))
            {
                ApplyHoliday(holiday.result);
            }
            else
            {
                if (reply is not null)
                {
                    Log.Error(UnreadableHoliday);
                }

                AddictionWarningWindow.Open(WarningType.failHolidayData);
            }
        }

        CheckShowPrivacy();
    }

    private void ApplyHoliday(int holidayMode)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, HolidayModeLine, holidayMode));
        if (IsRegistered && timeLimitData is not null)
        {
            RestoreLimitTimePeriod();
        }

        CheckTimeLimit(holidayMode);
        CheckPayDate();
    }

    private static bool TryReadHoliday(string? text, out HolidayData holiday)
    {
        holiday = new HolidayData();
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            holiday = JsonFields.FromJson<HolidayData>(text)!;
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Asks for the privacy consent while the web settings want it and the player has not agreed.</summary>
    private void CheckShowPrivacy()
    {
        if (AntiSetting.Instance is { showPrivacy: true } && !AntiSaveDB.HasAgreePrivacy)
        {
            AddictionPrivacyWindow.Open();
        }
    }

    /// <summary>
    /// The older holiday question (nothing calls it): any reply other than "0" marks today a holiday,
    /// then the time-end check and the count-down display run. It keeps the request rules and time-out
    /// of every other request of the module; a failed request leaves the flag as it was.
    /// </summary>
    public void RequestHoliday() => StartRoutine(RequestHolidayRoutine());

    private IEnumerator RequestHolidayRoutine()
    {
        Log.Info(LegacyHolidayStart);
        string? reply = null;
        yield return AntiRequest.Exchange(WebRequest.Get(AntiSetting.Instance?.isHolidayUrl ?? string.Empty), HolidayAddressTag, (text, _) => reply = text);
        if (reply is not null)
        {
            _isHoliday = reply != "0";
        }

        Log.Info(LegacyHolidayResult + _isHoliday);
        CheckTimeEnd();
        CheckShowTime();
    }
}
