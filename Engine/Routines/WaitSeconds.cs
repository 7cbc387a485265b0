namespace Engine;

/// <summary>Yielded from a routine: resumes once this many seconds of scaled time have passed (at least the next frame).</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
