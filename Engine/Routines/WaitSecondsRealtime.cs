namespace Engine;

/// <summary>Yielded from a routine: resumes once this many real seconds have passed, whatever the time scale.</summary>
public sealed class WaitSecondsRealtime
{
    public WaitSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
