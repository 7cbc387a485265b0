namespace Engine;

public sealed partial class EngineContext
{
    /// <summary>Application state and services behind the <see cref="Engine.Application"/> facade.</summary>
    public ApplicationServices Application { get; } = new();

    /// <summary>The virtual screen behind the <see cref="Engine.Screen"/> facade.</summary>
    public ScreenServices Screen { get; } = new();

    /// <summary>The named quality levels behind the <see cref="Engine.Quality"/> facade.</summary>
    public QualityLevels Quality { get; } = new();

    /// <summary>
    /// The preference store behind the <see cref="Engine.Preferences"/> facade: in memory until a
    /// host puts a <see cref="FilePreferenceStore"/> here.
    /// </summary>
    public BasePreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    /// <summary>The system and graphics-device description behind the <see cref="Engine.SystemInfo"/> facade.</summary>
    public SystemInfoServices SystemInfo { get; } = new();

    /// <summary>The wall clock behind the <see cref="Engine.Clock"/> facade.</summary>
    public WallClock Clock { get; } = new();
}
