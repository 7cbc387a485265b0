using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Platform;
using Engine;

namespace Desktop.Input;

/// <summary>
/// Watches SDL's event queue for what MonoGame drops or folds into one state per frame: the input
/// method's composition (<see cref="ImeComposition"/>) and every mouse button press and release
/// (<see cref="MouseButtonEvents"/>). SDL calls the watch as it queues each event.
/// </summary>
internal static unsafe class SdlEventWatch
{
    private static EngineContext? target;

    /// <summary>Starts watching; false (logged) when the SDL in use cannot be watched.</summary>
    public static bool Start(EngineContext context)
    {
        target = context;
        try
        {
            Sdl.AddEventWatch(&OnEvent, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"SDL's events cannot be watched: no input method composition, mouse buttons read once per frame ({e.Message}).");
            target = null;
            return false;
        }
    }

    public static void Stop()
    {
        if (target is null)
            return;
        target = null;
        Sdl.DelEventWatch(&OnEvent, IntPtr.Zero);
    }

    /// <summary>Called by SDL for every event it queues; nothing may escape back into native code.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            if (target is { } context)
            {
                var record = new ReadOnlySpan<byte>((void*)sdlEvent, Sdl.EventSize);
                if (!MouseButtonEvents.Report(context, record))
                    ImeComposition.Report(context, sdlEvent);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        return 0;
    }
}
