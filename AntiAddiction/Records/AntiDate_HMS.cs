namespace Tarn.AntiAddiction.Records;

/// <summary>A time of day.</summary>
[Serializable]
public sealed class AntiDate_HMS
{
    public int hour;
    public int minute;
    public int second;
}
