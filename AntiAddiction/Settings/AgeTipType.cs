namespace Tarn.AntiAddiction.Settings;

/// <summary>The age-rating mark shown by the age button.</summary>
public enum AgeTipType
{
    Eight = 0,
    Twelve = 1,
    Sixteen = 2,
}
