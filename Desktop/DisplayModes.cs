using Desktop.Platform;
using Engine;

namespace Desktop;

/// <summary>
/// Fills the engine's screen with what the window's display offers: its modes (the resolutions a
/// player may pick), its refresh rate and its dots per inch. Read once at start-up; what SDL cannot
/// tell keeps the engine's default (the current resolution alone, 60 Hz, 0 dpi) with a warning.
/// </summary>
internal static class DisplayModes
{
    public static void Fill(ScreenServices screen, IntPtr window)
    {
        try
        {
            var display = Math.Max(Sdl.GetWindowDisplayIndex(window), 0);
            var modes = new List<Sdl.DisplayMode>();
            for (var i = 0; i < Sdl.GetNumDisplayModes(display); i++)
            {
                if (Sdl.GetDisplayMode(display, i, out var mode) == 0)
                    modes.Add(mode);
            }
            var found = Resolutions(modes, screen.RefreshRate);
            if (found.Count > 0)
                screen.Resolutions = found;
            if (Sdl.GetCurrentDisplayMode(display, out var current) == 0 && current.RefreshRate > 0)
                screen.RefreshRate = current.RefreshRate;
            if (Sdl.GetDisplayDpi(display, out var diagonal, out _, out _) == 0 && diagonal > 0f)
                screen.Dpi = diagonal;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The display's modes are not known: {e.Message}");
        }
    }

    /// <summary>The distinct modes of a usable size, smallest first; a mode without a refresh rate gets <paramref name="defaultRate"/>.</summary>
    public static List<Resolution> Resolutions(IEnumerable<Sdl.DisplayMode> modes, int defaultRate)
    {
        var found = new List<Resolution>();
        foreach (var mode in modes)
        {
            var resolution = new Resolution(mode.Width, mode.Height, mode.RefreshRate > 0 ? mode.RefreshRate : defaultRate);
            if (mode.Width > 0 && mode.Height > 0 && !found.Contains(resolution))
                found.Add(resolution);
        }
        found.Sort(static (a, b) => a.width != b.width ? a.width.CompareTo(b.width)
            : a.height != b.height ? a.height.CompareTo(b.height) : a.refreshRate.CompareTo(b.refreshRate));
        return found;
    }
}
