using System.Runtime.InteropServices;

namespace Desktop.Platform;

internal static partial class Sdl
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate IntPtr GlGetString(uint name);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetGlProcAddress(string name);

    /// <summary>
    /// The graphics driver's renderer and vendor names, asked of the OpenGL context current on this
    /// thread (MonoGame's, once its device exists); null for what the driver does not tell.
    /// </summary>
    public static (string? Renderer, string? Vendor) GraphicsStrings()
    {
        try
        {
            var address = GetGlProcAddress("glGetString");
            if (address == IntPtr.Zero)
                return (null, null);
            var getString = Marshal.GetDelegateForFunctionPointer<GlGetString>(address);
            return (Marshal.PtrToStringUTF8(getString(GlRenderer)), Marshal.PtrToStringUTF8(getString(GlVendor)));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return (null, null);
        }
    }
}
