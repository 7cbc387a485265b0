namespace Engine;

/// <summary>
/// An event keyed in an animation: its setup data (name, sound, volume, balance) and the values of
/// this key, which default to the setup values where the key leaves them out.
/// </summary>
public sealed class SkeletonEvent
{
    internal SkeletonEvent(float time, SkeletonEventData data)
    {
        Time = time;
        Data = data;
        Int = data.Int;
        Float = data.Float;
        String = data.String;
    }

    /// <summary>Seconds from the animation's start.</summary>
    public float Time { get; }

    public SkeletonEventData Data { get; }

    public int Int { get; internal set; }

    public float Float { get; internal set; }

    public string String { get; internal set; }

    public override string ToString() => $"{Data.Name} at {Time}";
}
