namespace Desktop.Platform;

/// <summary>The parts of SDL's mouse button events that the host reads from its event watch.</summary>
internal static partial class Sdl
{
    /// <summary>SDL_MOUSEBUTTONDOWN: a mouse button was pressed.</summary>
    public const uint MouseButtonDownEvent = 0x401;

    /// <summary>SDL_MOUSEBUTTONUP: a mouse button was released.</summary>
    public const uint MouseButtonUpEvent = 0x402;

    /// <summary>Where the button number (1 left, 2 middle, 3 right) sits in a button event (after type, timestamp, window id and mouse id).</summary>
    public const int MouseButtonOffset = 16;

    /// <summary>The size of every SDL event record.</summary>
    public const int EventSize = 56;
}
