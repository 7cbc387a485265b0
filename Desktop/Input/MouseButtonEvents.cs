using System.Runtime.InteropServices;
using Desktop.Platform;
using Engine;

namespace Desktop.Input;

/// <summary>
/// Passes every mouse button press and release to the engine as SDL queues it (through
/// <see cref="SdlEventWatch"/>), so a press and a release that both fall between two frames (a
/// trackpad tap) reach the engine as a down and an up of the next frame, in order; a mouse read
/// once per frame would see the button up both times. The mouse's position is still read once per frame.
/// </summary>
internal static class MouseButtonEvents
{
    /// <summary>
    /// Reports one SDL event record to the context's input devices when it is a press or release of
    /// the left, right or middle button; false for every other event.
    /// </summary>
    public static bool Report(EngineContext context, ReadOnlySpan<byte> sdlEvent)
    {
        if (!TryRead(sdlEvent, out var button, out var press))
            return false;
        context.InputDevices.ReportMouseButton(button, press);
        return true;
    }

    /// <summary>The engine's button (0 left, 1 right, 2 middle) and whether it went down, from a button event record.</summary>
    public static bool TryRead(ReadOnlySpan<byte> sdlEvent, out int button, out bool press)
    {
        (button, press) = (-1, false);
        if (sdlEvent.Length <= Sdl.MouseButtonOffset)
            return false;
        var type = MemoryMarshal.Read<uint>(sdlEvent);
        if (type != Sdl.MouseButtonDownEvent && type != Sdl.MouseButtonUpEvent)
            return false;
        button = sdlEvent[Sdl.MouseButtonOffset] switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };
        press = type == Sdl.MouseButtonDownEvent;
        return button >= 0;
    }
}
