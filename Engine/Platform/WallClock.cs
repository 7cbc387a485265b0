namespace Engine;

/// <summary>Local date and time for everything that follows the calendar (days, curfews, stamps).</summary>
public sealed class WallClock
{
    /// <summary>Where the time comes from; tests and the headless host put a fake clock here.</summary>
    public Func<DateTime> Source { get; set; } = () => DateTime.Now;

    public DateTime Now => Source();
}
