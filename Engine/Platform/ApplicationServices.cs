namespace Engine;

/// <summary>
/// Application state of one engine context, behind the <see cref="Engine.Application"/> facade.
/// Hosts set what they know (data folder, platform, language, reachability, pause and focus);
/// the frame loop takes quit requests and turns the notices below into component notices.
/// </summary>
public sealed class ApplicationServices
{
    private string? persistentDataPath;
    private bool persistentDataPathCreated;
    private bool quitConsumed;

    public ApplicationServices()
    {
        // Engine start: the legacy code pages must be there before any text decoding asks for them.
        CodePages.EnsureRegistered();
        Platform = DetectPlatform();
        SystemLanguage = SystemLanguageMap.FromCurrentCulture();
    }

    /// <summary>Raised when the pause state changes (true: paused).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised when the focus state changes (true: focused).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once, by the frame loop, when it carries out a requested quit.</summary>
    public event Action? Quitting;

    /// <summary>The low-memory notice; never raised on desktop, <see cref="FakeLowMemory"/> raises it.</summary>
    public event Action? LowMemory;

    /// <summary>
    /// The per-user folder for this product's files (named by <see cref="ProductName"/>), created on
    /// first use. Hosts may set another folder (tests use a temporary one) before or after it is
    /// first read; with neither a folder nor a product name it cannot be known, which is a host's error.
    /// A folder that cannot be made (read-only, under a file) is still the answer: each writer's own
    /// error then says so, and reading the path never stops the program.
    /// </summary>
    public string PersistentDataPath
    {
        get
        {
            var path = persistentDataPath ??= PersistentDataFolder.For(string.IsNullOrEmpty(ProductName)
                ? throw new InvalidOperationException("The persistent data folder is not known: the host sets ProductName (or PersistentDataPath) at start-up.")
                : ProductName);
            if (!persistentDataPathCreated)
            {
                persistentDataPathCreated = true;
                try
                {
                    Directory.CreateDirectory(path);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    // Left to the writers: the host names the folder when its log file cannot go there.
                }
            }

            return path;
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            persistentDataPath = Path.GetFullPath(value);
            persistentDataPathCreated = false;
        }
    }

    public PlatformKind Platform { get; set; }

    /// <summary>True on the phone platforms; follows <see cref="Platform"/>.</summary>
    public bool IsMobile => Platform is PlatformKind.Android or PlatformKind.IPhonePlayer;

    public SystemLanguage SystemLanguage { get; set; }

    /// <summary>True in both hosts; the headless host may clear it for tests of edit-time paths.</summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>Answers reachability; the desktop default looks at the network interfaces, tests inject an answer.</summary>
    public Func<NetworkReachability> ReachabilitySource { get; set; } = NetworkProbe.Probe;

    public NetworkReachability InternetReachability => ReachabilitySource();

    /// <summary>Frames per second the host aims at; -1 follows the display.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>When false the desktop host stops ticking while its window is not active.</summary>
    public bool RunInBackground { get; set; }

    /// <summary>The product's name, handed in by the host at start-up; it names the per-user data folder.</summary>
    public string ProductName { get; set; } = string.Empty;

    /// <summary>The product's reverse-domain identifier, handed in by the host.</summary>
    public string Identifier { get; set; } = string.Empty;

    public string Version { get; set; } = "1.0.0";

    public string EngineVersion { get; set; } = typeof(ApplicationServices).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>True in development builds of the host (its Debug builds); false in release builds and, unless a test sets it, headless.</summary>
    public bool IsDevelopmentBuild { get; set; }

    /// <summary>The company's name, handed in by the host.</summary>
    public string CompanyName { get; set; } = string.Empty;

    /// <summary>Opens accepted addresses; the desktop default is the system opener, tests record.</summary>
    public IUrlOpener UrlOpener { get; set; } = new SystemUrlOpener();

    /// <summary>The clipboard backend; a plain string until the desktop host plugs in its own.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>True once a quit was asked for; it stays true.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks for the application to end; the frame loop carries it out at the end of the frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// For the frame loop's last step: true exactly once after a quit was requested, so the quit
    /// notices and the final preference save run once however often quit was asked for.
    /// </summary>
    internal bool ConsumeQuitRequest()
    {
        if (!QuitRequested || quitConsumed)
        {
            return false;
        }

        quitConsumed = true;
        return true;
    }

    /// <summary>Raises <see cref="Quitting"/>; the frame loop calls it when it carries out the quit.</summary>
    internal void RaiseQuitting() => EventInvoker.Raise(Quitting, "Application quitting notice");

    /// <summary>Hosts report pausing and resuming here; listeners hear only real changes.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        EventInvoker.Raise(PauseChanged, paused, "Application pause notice");
    }

    /// <summary>Hosts report focus gain and loss here; listeners hear only real changes.</summary>
    public void SetFocused(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        EventInvoker.Raise(FocusChanged, focused, "Application focus notice");
    }

    /// <summary>Raises the low-memory notice as if the system had sent it.</summary>
    public void FakeLowMemory() => EventInvoker.Raise(LowMemory, "Application low-memory notice");

    /// <summary>
    /// Opens an absolute http, https or mailto address through <see cref="UrlOpener"/>; anything
    /// else is refused with a log line. Answers whether the address was handed on.
    /// </summary>
    public bool OpenUrl(string? url)
    {
        if (!UrlPolicy.TryAccept(url, out var address))
        {
            // The address itself stays out of the log: it may carry tokens in its query.
            Log.Warning("OpenURL refused an address that is not an absolute http, https or mailto address.");
            return false;
        }

        try
        {
            UrlOpener.Open(address);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"OpenURL could not hand the address to the system: {exception.Message}");
            return false;
        }
    }

    private static PlatformKind DetectPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return PlatformKind.WindowsPlayer;
        }

        if (OperatingSystem.IsMacOS())
        {
            return PlatformKind.OSXPlayer;
        }

        if (OperatingSystem.IsAndroid())
        {
            return PlatformKind.Android;
        }

        return OperatingSystem.IsIOS() ? PlatformKind.IPhonePlayer : PlatformKind.LinuxPlayer;
    }
}
