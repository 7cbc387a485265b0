namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The wall clock behind <see cref="Engine.Clock"/>; it never moves on its own.</summary>
    public FakeWallClock Clock { get; private set; } = null!;

    /// <summary>Every address the code asked to open; nothing is really opened.</summary>
    public RecordingUrlOpener OpenedUrls { get; } = new();

    public bool QuitRequested => Context.Application.QuitRequested;

    public bool IsPlaying
    {
        get => Context.Application.IsPlaying;
        set => Context.Application.IsPlaying = value;
    }

    public NetworkReachability Reachability
    {
        get => Context.Application.InternetReachability;
        set => Context.Application.ReachabilitySource = () => value;
    }

    /// <summary>Raises the low-memory notice as the system would.</summary>
    public void FakeLowMemory() => Context.Application.FakeLowMemory();

    /// <summary>As if the application were sent to the background (true) or brought back (false).</summary>
    public void SimulatePause(bool paused) => Context.Application.SetPaused(paused);

    /// <summary>As if the window lost (false) or gained (true) the focus.</summary>
    public void SimulateFocus(bool focused) => Context.Application.SetFocused(focused);

    partial void AttachPlatform()
    {
        var application = Context.Application;
        application.ProductName = Options.ProductName;
        application.CompanyName = Options.CompanyName;
        application.Identifier = Options.Identifier;
        TypeRegistry.AddProgramAssemblies(Options.ProgramAssemblies);
        Clock = new FakeWallClock(Options.ClockStart);
        Context.Clock.Source = () => Clock.Now;
        Context.Clock.UtcSource = () => Clock.UtcNow;
        Context.Screen.SetSize(Options.ScreenWidth, Options.ScreenHeight);
        application.Platform = Options.Platform;
        application.SystemLanguage = Options.SystemLanguage;
        Reachability = Options.Reachability;
        application.IsPlaying = Options.IsPlaying;
        application.UrlOpener = OpenedUrls;
        Context.Random.InitState(Options.RandomSeed);
        if (Options.PersistentDataPath is not null)
        {
            application.PersistentDataPath = Options.PersistentDataPath;
            return;
        }

        // A folder of its own per host, made only when something is written, removed with the host.
        var folder = Path.Combine(Path.GetTempPath(), "headless-host-" + Guid.NewGuid().ToString("N"));
        application.PersistentDataPath = folder;
        OnDispose(() =>
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        });
    }
}
