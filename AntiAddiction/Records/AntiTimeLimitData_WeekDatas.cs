namespace Tarn.AntiAddiction.Records;

/// <summary>Limits by day of the week; the first entry holding the day wins.</summary>
[Serializable]
public sealed class AntiTimeLimitData_WeekDatas
{
    public AntiTimeLimitData_WeekData[] weekDataList = Array.Empty<AntiTimeLimitData_WeekData>();
}
