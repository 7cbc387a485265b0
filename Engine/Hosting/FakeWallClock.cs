namespace Engine;

/// <summary>A wall clock that only moves when a test moves it.</summary>
public sealed class FakeWallClock
{
    public FakeWallClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    /// <summary>The zone the fake machine is set to: its local time minus this is UTC (0 by default).</summary>
    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(Now - UtcOffset, DateTimeKind.Utc);

    public void Advance(TimeSpan span) => Now += span;
}
