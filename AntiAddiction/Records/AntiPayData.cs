namespace Tarn.AntiAddiction.Records;

/// <summary>One payment limit: the service's period number (0 once, 1 day, 2 week, 3 month, 4 year, 5 permanent) and the amount in fen; a negative amount limits nothing.</summary>
[Serializable]
public sealed class AntiPayData
{
    public int payLimitType;
    public int limitValue;
}
