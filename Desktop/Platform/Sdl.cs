using System.Reflection;
using System.Runtime.InteropServices;

namespace Desktop.Platform;

/// <summary>
/// The few calls into SDL (the library MonoGame runs its window on) that MonoGame does not offer:
/// the clipboard, the screen saver and the graphics driver's names. They bind to the copy of SDL that MonoGame ships and loads.
/// </summary>
internal static partial class Sdl
{
    private const string Library = "SDL2";

    private static readonly string[] FileNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    static Sdl()
    {
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial IntPtr GetClipboardTextRaw();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardTextRaw(string text);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(IntPtr memory);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    /// <summary>The clipboard's text; "" when it holds none.</summary>
    public static string GetClipboardText()
    {
        var raw = GetClipboardTextRaw();
        if (raw == IntPtr.Zero)
            return string.Empty;
        try
        {
            return Marshal.PtrToStringUTF8(raw) ?? string.Empty;
        }
        finally
        {
            Free(raw);
        }
    }

    public static bool SetClipboardText(string text) => SetClipboardTextRaw(text) == 0;

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library)
            return IntPtr.Zero;
        foreach (var fileName in FileNames)
        {
            if (NativeLibrary.TryLoad(fileName, assembly, searchPath, out var handle))
                return handle;
        }
        return IntPtr.Zero;
    }
}
