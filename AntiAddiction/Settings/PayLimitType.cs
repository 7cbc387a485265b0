namespace Tarn.AntiAddiction.Settings;

/// <summary>The module's own numbering of payment periods (the service numbers them differently, see <see cref="AntiSetting.GetPayLimitType(PayLimitType)"/>).</summary>
public enum PayLimitType
{
    None = 0,
    Once = 1,
    Month = 2,
    Day = 3,
    Week = 4,
    Year = 5,
    Permanent = 6,
}
