namespace Engine;

/// <summary>The virtual screen of the current engine context; positions on it have their origin bottom-left.</summary>
public static class Screen
{
    private static ScreenServices Services => EngineContext.Current.Screen;

    /// <summary>Raised with the new width and height when the virtual screen's size changes.</summary>
    public static event Action<int, int>? Resized
    {
        add => Services.Resized += value;
        remove => Services.Resized -= value;
    }

    public static int width => Services.Width;

    public static int height => Services.Height;

    /// <summary>Dots per inch of the display; 0 when unknown.</summary>
    public static float dpi => Services.Dpi;

    public static ScreenOrientation orientation => Services.Orientation;

    public static Resolution currentResolution => Services.CurrentResolution;

    public static IReadOnlyList<Resolution> resolutions => Services.Resolutions;

    public static bool fullScreen
    {
        get => Services.FullScreen;
        set => Services.FullScreen = value;
    }

    /// <summary>-1 never sleep, -2 follow the system, otherwise seconds.</summary>
    public static int sleepTimeout
    {
        get => Services.SleepTimeout;
        set => Services.SleepTimeout = value;
    }

    /// <summary>Sizes the window (the virtual screen keeps its size and letterboxes) and switches full screen.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        Services.SetResolution(width, height, fullScreen);
}
