namespace Tarn.AntiAddiction.Settings;

/// <summary>What the audit-mode notice says.</summary>
public enum KindTipsType
{
    warning = 0,
}
