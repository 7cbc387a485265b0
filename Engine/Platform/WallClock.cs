namespace Engine;

/// <summary>Local date and time for everything that follows the calendar (days, curfews, stamps).</summary>
public sealed class WallClock
{
    /// <summary>Where the time comes from; tests and the headless host put a fake clock here.</summary>
    public Func<DateTime> Source { get; set; } = () => DateTime.Now;

    public DateTime Now => Source();

    /// <summary>Where the instant in UTC comes from; the headless host puts its fake clock here too.</summary>
    public Func<DateTime> UtcSource { get; set; } = () => DateTime.UtcNow;

    /// <summary>The same moment as <see cref="Now"/>, in UTC: for rules kept in a zone of their own.</summary>
    public DateTime UtcNow => UtcSource();
}
