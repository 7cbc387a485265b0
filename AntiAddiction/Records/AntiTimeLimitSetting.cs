namespace Tarn.AntiAddiction.Records;

/// <summary>One day's limits: a play-time budget in seconds and an allowed period (play outside it is curfew).</summary>
[Serializable]
public sealed class AntiTimeLimitSetting
{
    public bool isLimitAccumulative;
    public int limitAccumulativeValue;
    public bool isLimitTimePeriod;
    public AntiDate_HMS startTime = new();
    public AntiDate_HMS endTime = new();
}
