namespace Tarn.AntiAddiction.Records;

/// <summary>The play-time rules, tried in order.</summary>
[Serializable]
public sealed class AntiTimeLimitData
{
    public SingleTimeLimitData[] settings = Array.Empty<SingleTimeLimitData>();
}
