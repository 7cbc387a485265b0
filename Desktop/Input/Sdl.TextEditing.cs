using System.Runtime.InteropServices;

namespace Desktop.Platform;

/// <summary>SDL's event watch, through which the input method's composition and the mouse buttons reach the host (MonoGame drops the one and folds the other into one state per frame).</summary>
internal static unsafe partial class Sdl
{
    /// <summary>SDL_TEXTEDITING: the input method's uncommitted text changed.</summary>
    public const uint TextEditingEvent = 0x302;

    /// <summary>Where the UTF-8 text sits in a text-editing event (after type, timestamp and window id).</summary>
    public const int TextEditingTextOffset = 12;

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);
}
