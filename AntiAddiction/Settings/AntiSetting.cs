using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Records;

namespace Tarn.AntiAddiction.Settings;

/// <summary>
/// The module's settings asset, loaded from the resource "AntiSetting": what the build decides (the
/// project name registered at the service, the settings address, fonts, switches). It is also the one
/// object the windows and widgets read the web settings through: the read-only properties forward to
/// the settings the engine holds, and give their empty values while it holds none (offline, before the
/// reply, after a failed request without a cached copy). Nothing in the module writes the switches
/// while it runs.
/// </summary>
public class AntiSetting : SettingsAsset
{
    private const string ResourceName = "AntiSetting";
    private const string MissingAsset = "项目未设置AntiSetting";

    private static AntiSetting? instance;
    private static EngineContext? instanceRun;

    public string projectName = "";
    public string isAntiDataUrl = "https://anti.tarn.example/marl/projectAntiAddictionSetting";
    public Font? textFont;
    public FontAsset? fontAssetUI;
    public bool isShowAgeBtn;
    public bool isShowPrivacyBtn;
    public bool isApplyAuditMode;
    public bool isOfflineMode;
    public bool packagingEnabled = true;
    public bool isStartupEnabled = true;

    /// <summary>Where the publication components ask for the plate number, unless they name another address.</summary>
    public string querySingleProjectDataPath = "https://anti.tarn.example/source/querySingleProjectData";

    /// <summary>The game's page for Chinese system languages, until the engine is initialised.</summary>
    public string defaultGameUrl = "https://tarn.example/download/";

    /// <summary>The game's page for other system languages, until the engine is initialised.</summary>
    public string defaultGameEnUrl = "https://tarn.example/en/download/";

    /// <summary>The contact text until the engine is initialised.</summary>
    public string defaultContactInformation = "";

    /// <summary>How long a request to the service may take before it counts as failed.</summary>
    public int requestTimeoutSeconds = 30;

    /// <summary>The zone the rules' times and dates are in, in minutes east of UTC (480 is UTC+08:00).</summary>
    public int rulesUtcOffsetMinutes = 480;

    /// <summary>The loaded asset; loaded while none is held. Missing: logs the error and answers null.</summary>
    public static AntiSetting? Instance
    {
        get
        {
            if (!EngineRun.IsCurrent(ref instanceRun) || !IsAlive(instance))
            {
                instance = Resources.Load<AntiSetting>(ResourceName);
            }

            if (!IsAlive(instance))
            {
                Log.Error(MissingAsset);
                return null;
            }

            return instance;
        }
    }

    public bool IsShowAgeBtn { get => isShowAgeBtn; set => isShowAgeBtn = value; }

    public bool IsShowPrivacyBtn { get => isShowPrivacyBtn; set => isShowPrivacyBtn = value; }

    public bool IsApplyAuditMode => isApplyAuditMode;

    public bool IsOfflineMode { get => isOfflineMode; set => isOfflineMode = value; }

    public bool PackagingEnabled { get => packagingEnabled; set => packagingEnabled = value; }

    public bool IsStartupEnabled { get => isStartupEnabled; set => isStartupEnabled = value; }

    /// <summary>The web settings the engine holds, or null.</summary>
    public AntiSettingData? antiSettingData => AntiAddictionSystem.HeldSettings;

    public bool supportAntiAddictionSystem => General?.supportAntiAddictionSystem ?? false;

    public bool showPrivacy => General?.showPrivacy ?? false;

    public string isHolidayUrl => General?.isHolidayUrl ?? string.Empty;

    public string isRealIdUrl => General?.isRealIdUrl ?? string.Empty;

    public string isPrivacyUrl => General?.isPrivacyUrl ?? string.Empty;

    public bool hasPayContent => Project?.hasPayContent ?? false;

    public string AgeTipContent => Project?.ageTipContent ?? string.Empty;

    public AntiPaySetting? paySetting => General?.paySetting;

    public AntiTimeLimitData? timeLimitSetting => General?.timeLimitSetting;

    public string privacyTips => General?.privacyTips ?? string.Empty;

    public string RegisterTips => General?.registerTips ?? string.Empty;

    public string noDataText => General?.noDataText ?? string.Empty;

    public string limitHourText => General?.limitHourText ?? string.Empty;

    public string playTimeText => General?.playTimeText ?? string.Empty;

    public string registerSuccessText => General?.registerSuccessText ?? string.Empty;

    public string timeLimitText => General?.timeLimitText ?? string.Empty;

    public string payText => General?.payText ?? string.Empty;

    public string noPayText => General?.noPayText ?? string.Empty;

    /// <summary>The age-rating mark: 1 twelve, 2 sixteen, anything else (and no settings) eight.</summary>
    public AgeTipType aboveAge => Project?.aboveAge switch
    {
        1 => AgeTipType.Twelve,
        2 => AgeTipType.Sixteen,
        _ => AgeTipType.Eight,
    };

    /// <summary>The game's page by system language; the built-in one until the engine is initialised.</summary>
    public string isGameUrl
    {
        get
        {
            var chinese = AntiAddictionSystem.IsLanguageEnable;
            if (!AntiAddictionSystem.IsInitialized)
            {
                return chinese ? defaultGameUrl : defaultGameEnUrl;
            }

            return (chinese ? General?.isGameUrl : General?.isGameEnUrl) ?? string.Empty;
        }
    }

    /// <summary>The contact text of the settings; the built-in one until the engine is initialised.</summary>
    public string isContactInformation =>
        AntiAddictionSystem.IsInitialized ? General?.isContactInformation ?? string.Empty : defaultContactInformation;

    /// <summary>The unregistered player's notice: the play-time rules, then the payment rules the game needs.</summary>
    public string warningText => AntiTextFormat.Format(General?.warningText, timeLimitText, hasPayContent ? payText : noPayText);

    /// <summary>The time-end notice with the server's rate when it is -1, 0 or 1, else 0.</summary>
    public string timeEndText
    {
        get
        {
            var rate = General?.limitTimeTextRate ?? 0;
            return AntiTextFormat.Format(General?.timeEndText, rate is >= -1 and <= 1 ? rate : 0);
        }
    }

    public string registerSuccessText_UnderAge => AntiTextFormat.Format(General?.registerSuccessText_UnderAge, timeLimitText);

    private AntiGeneralSettingData? General => antiSettingData?.generalSettingData;

    private AntiProjectSettingData? Project => antiSettingData?.projectSettingData;

    /// <summary>The service's period number of a limit kind: once 0, day 1, week 2, month 3, year 4, permanent 5; -1 otherwise.</summary>
    public static int GetPayLimitType(PayLimitType type) => type switch
    {
        PayLimitType.Once => 0,
        PayLimitType.Day => 1,
        PayLimitType.Week => 2,
        PayLimitType.Month => 3,
        PayLimitType.Year => 4,
        PayLimitType.Permanent => 5,
        _ => -1,
    };

    /// <summary>The service's period number a payment warning names (the same numbering); -1 for every other warning.</summary>
    public static int GetPayLimitType(WarningType type) =>
        type is >= WarningType.limitPayOnce and <= WarningType.limitPayPermanent ? type - WarningType.limitPayOnce : -1;
}
