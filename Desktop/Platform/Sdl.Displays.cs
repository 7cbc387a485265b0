using System.Runtime.InteropServices;

namespace Desktop.Platform;

/// <summary>The display's modes and density, which MonoGame does not report with refresh rates and dots per inch.</summary>
internal static partial class Sdl
{
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_GetNumDisplayModes")]
    public static partial int GetNumDisplayModes(int displayIndex);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayMode")]
    public static partial int GetDisplayMode(int displayIndex, int modeIndex, out DisplayMode mode);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    public static partial int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayDPI")]
    public static partial int GetDisplayDpi(int displayIndex, out float diagonal, out float horizontal, out float vertical);

    /// <summary>SDL_DisplayMode: pixel format, size, refresh rate (0 when unknown) and the driver's data.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }
}
