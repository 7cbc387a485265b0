namespace Tarn.AntiAddiction.Records;

/// <summary>The limits of every day.</summary>
[Serializable]
public sealed class AntiTimeLimitData_DayData
{
    public AntiTimeLimitSetting setting = new();
}
