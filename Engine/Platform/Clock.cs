namespace Engine;

/// <summary>The wall clock of the current engine context.</summary>
public static class Clock
{
    /// <summary>The local date and time (with its day of week).</summary>
    public static DateTime Now => EngineContext.Current.Clock.Now;

    /// <summary>The wall clock's instant in UTC, whatever zone the machine is set to.</summary>
    public static DateTime UtcNow => EngineContext.Current.Clock.UtcNow;
}
