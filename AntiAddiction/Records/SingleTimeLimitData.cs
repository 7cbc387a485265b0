namespace Tarn.AntiAddiction.Records;

/// <summary>
/// One play-time rule: the holiday modes it applies to and its limits, one for every day
/// (<see cref="limitCondition"/> 0) or by day of the week (1).
/// </summary>
[Serializable]
public sealed class SingleTimeLimitData
{
    public int[] limitMode = Array.Empty<int>();
    public int limitCondition;
    public AntiTimeLimitData_DayData dayLimitData = new();
    public AntiTimeLimitData_WeekDatas weekLimitData = new();
}
