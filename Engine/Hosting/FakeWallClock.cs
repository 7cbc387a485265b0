namespace Engine;

/// <summary>A wall clock that only moves when a test moves it.</summary>
public sealed class FakeWallClock
{
    public FakeWallClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;
}
