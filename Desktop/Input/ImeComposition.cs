using System.Runtime.InteropServices;
using Desktop.Platform;
using Engine;

namespace Desktop.Input;

/// <summary>
/// Passes the input method's composition (the text being typed before it is committed, as for
/// Chinese) to the engine. SDL reports it as events that MonoGame drops, so they come through
/// <see cref="SdlEventWatch"/>; the committed text still arrives through the window's text input.
/// </summary>
internal static unsafe class ImeComposition
{
    /// <summary>Reports the composition of a text-editing event; false for every other event.</summary>
    public static bool Report(EngineContext context, IntPtr sdlEvent)
    {
        if (*(uint*)sdlEvent != Sdl.TextEditingEvent)
            return false;
        context.InputDevices.ReportComposition(Marshal.PtrToStringUTF8(sdlEvent + Sdl.TextEditingTextOffset) ?? string.Empty);
        return true;
    }
}
