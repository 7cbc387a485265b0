namespace Tarn.AntiAddiction.Records;

/// <summary>The limits of the days listed in <see cref="week"/> (0 Sunday to 6 Saturday).</summary>
[Serializable]
public sealed class AntiTimeLimitData_WeekData
{
    public int[] week = Array.Empty<int>();
    public AntiTimeLimitSetting setting = new();
}
