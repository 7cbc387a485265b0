namespace Engine;

/// <summary>
/// The virtual screen of one engine context: what <see cref="Engine.Screen"/> reports. The desktop
/// host draws it letterboxed into its window, so a window resize does not change it; the display's
/// modes and density are what the host found (the desktop host reads them from the display).
/// </summary>
public sealed class ScreenServices
{
    private IReadOnlyList<Resolution>? resolutions;
    private bool fullScreen;

    /// <summary>Raised with the new width and height when the virtual screen's size changes.</summary>
    public event Action<int, int>? Resized;

    /// <summary>Raised when full screen is switched; the desktop host applies it to its window.</summary>
    public event Action<bool>? FullScreenChanged;

    /// <summary>Raised by <see cref="SetResolution"/> with the asked size; the desktop host sizes its window to it.</summary>
    public event Action<int, int>? WindowSizeRequested;

    public int Width { get; private set; } = 1920;

    public int Height { get; private set; } = 1080;

    /// <summary>Dots per inch of the display; 0 when unknown.</summary>
    public float Dpi { get; set; }

    public int RefreshRate { get; set; } = 60;

    public ScreenOrientation Orientation => Width > Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    public Resolution CurrentResolution => new(Width, Height, RefreshRate);

    /// <summary>The display's modes, smallest first, as the host found them; the current resolution when the host names none.</summary>
    public IReadOnlyList<Resolution> Resolutions
    {
        get => resolutions ?? [CurrentResolution];
        set => resolutions = value.ToArray();
    }

    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            if (fullScreen == value)
            {
                return;
            }

            fullScreen = value;
            EventInvoker.Raise(FullScreenChanged, value, "Screen full-screen notice");
        }
    }

    /// <summary>Screen sleep: <see cref="SleepTimeout.NeverSleep"/>, <see cref="SleepTimeout.SystemSetting"/>, or seconds.</summary>
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;

    /// <summary>Sets the virtual screen's size; <see cref="Resized"/> follows a real change.</summary>
    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        EventInvoker.Raise(Resized, width, height, "Screen resize notice");
    }

    /// <summary>
    /// Asks for a window of that size (the size it gets back when full screen ends) and switches
    /// full screen; the virtual screen keeps its size and is letterboxed into the window.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        EventInvoker.Raise(WindowSizeRequested, width, height, "Screen window size request");
        FullScreen = fullScreen;
    }
}
