namespace Engine;

/// <summary>Application services of the current engine context.</summary>
public static class Application
{
    private static ApplicationServices Services => EngineContext.Current.Application;

    /// <summary>The low-memory notice (never raised on desktop).</summary>
    public static event Action? lowMemory
    {
        add => Services.LowMemory += value;
        remove => Services.LowMemory -= value;
    }

    /// <summary>The per-user folder for the product's files, created on first use.</summary>
    public static string persistentDataPath => Services.PersistentDataPath;

    public static PlatformKind platform => Services.Platform;

    public static bool isMobile => Services.IsMobile;

    /// <summary>The operating system's user-interface language.</summary>
    public static SystemLanguage systemLanguage => Services.SystemLanguage;

    public static bool isPlaying => Services.IsPlaying;

    public static bool isFocused => Services.IsFocused;

    public static NetworkReachability internetReachability => Services.InternetReachability;

    /// <summary>Frames per second the host aims at (default 60; -1 follows the display).</summary>
    public static int targetFrameRate
    {
        get => Services.TargetFrameRate;
        set => Services.TargetFrameRate = value;
    }

    /// <summary>Whether the game keeps running while its window is not active.</summary>
    public static bool runInBackground
    {
        get => Services.RunInBackground;
        set => Services.RunInBackground = value;
    }

    public static string productName => Services.ProductName;

    public static string identifier => Services.Identifier;

    public static string version => Services.Version;

    public static string engineVersion => Services.EngineVersion;

    public static string companyName => Services.CompanyName;

    /// <summary>True in development builds: diagnostics may show what a release build keeps to itself.</summary>
    public static bool isDevelopmentBuild => Services.IsDevelopmentBuild;

    /// <summary>Asks for the application to end at the end of this frame.</summary>
    public static void Quit() => Services.Quit();

    /// <summary>Opens an absolute http, https or mailto address with the system's handler; anything else is refused and logged.</summary>
    public static void OpenURL(string url) => Services.OpenUrl(url);

    /// <summary>
    /// Starts a program with a separate argument list (never through a shell); with
    /// <paramref name="waitForExit"/> waits and returns its exit code, otherwise returns null.
    /// </summary>
    public static int? StartProcess(string fileName, IEnumerable<string> arguments, string? workingDirectory = null, bool waitForExit = false) =>
        ProcessLauncher.Run(fileName, arguments, workingDirectory, waitForExit);
}
