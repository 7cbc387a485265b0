using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Platform;
using Engine;

namespace Desktop.Input;

/// <summary>
/// Passes the input method's composition (the text being typed before it is committed, as for
/// Chinese) to the engine. SDL reports it as events that MonoGame drops, so this watches SDL's
/// event queue directly; the committed text still arrives through the window's text input.
/// </summary>
internal static unsafe class ImeComposition
{
    private static InputState? devices;

    /// <summary>Starts watching; false (logged) when the SDL in use cannot be watched.</summary>
    public static bool Start(InputState target)
    {
        devices = target;
        try
        {
            Sdl.AddEventWatch(&OnEvent, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Input method composition is not shown: {e.Message}");
            devices = null;
            return false;
        }
    }

    public static void Stop()
    {
        if (devices is null)
            return;
        devices = null;
        Sdl.DelEventWatch(&OnEvent, IntPtr.Zero);
    }

    /// <summary>Called by SDL for every event it queues; nothing may escape back into native code.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            if (devices is { } target && *(uint*)sdlEvent == Sdl.TextEditingEvent)
                target.ReportComposition(Marshal.PtrToStringUTF8(sdlEvent + Sdl.TextEditingTextOffset) ?? string.Empty);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        return 0;
    }
}
