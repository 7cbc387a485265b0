namespace Engine;

public sealed partial class HeadlessHostOptions
{
    /// <summary>Where the fake wall clock starts.</summary>
    public DateTime ClockStart { get; set; } = new(2025, 3, 14, 12, 0, 0, DateTimeKind.Local);

    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    public PlatformKind Platform { get; set; } = PlatformKind.LinuxPlayer;

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalArea;

    /// <summary>The persistent data folder; when null the host makes a temporary one and removes it on dispose.</summary>
    public string? PersistentDataPath { get; set; }

    /// <summary>Seed of the shared random generator, so every run of a test draws the same numbers.</summary>
    public int RandomSeed { get; set; } = 1;

    /// <summary>The "application is playing" flag; tests of edit-time paths clear it.</summary>
    public bool IsPlaying { get; set; } = true;
}
