namespace Tarn.AntiAddiction.Records;

/// <summary>
/// The service-wide settings: addresses of the other services, the payment and play-time rules and
/// every text the module shows. The format texts take the placeholders their summaries name.
/// </summary>
[Serializable]
public sealed class AntiGeneralSettingData
{
    public bool supportAntiAddictionSystem;
    public bool showPrivacy;
    public string isHolidayUrl = "";
    public string isRealIdUrl = "";
    public string isPrivacyUrl = "";
    public string isGameUrl = "";
    public string isGameEnUrl = "";
    public string isContactInformation = "";
    public AntiPaySetting paySetting = new();
    public AntiTimeLimitData timeLimitSetting = new();
    public string privacyTips = "";
    public string registerTips = "";

    /// <summary>{0} the play-time rules, {1} the payment rules.</summary>
    public string warningText = "";

    /// <summary>{0} <see cref="limitTimeTextRate"/> when it is -1, 0 or 1, else 0.</summary>
    public string timeEndText = "";
    public string noDataText = "";
    public string limitHourText = "";

    /// <summary>{0} the play-time rules.</summary>
    public string registerSuccessText_UnderAge = "";
    public int limitTimeTextRate;

    /// <summary>{0} minutes played today, {1} minutes allowed.</summary>
    public string playTimeText = "";
    public string registerSuccessText = "";
    public string timeLimitText = "";
    public string payText = "";
    public string noPayText = "";
}
