namespace Engine;

/// <summary>
/// One step of drawing a frame. Positions are virtual-screen pixels, origin bottom-left, y up; the
/// host that executes the list converts them to its own target once.
/// </summary>
public abstract record DrawCommand
{
    /// <summary>The screen rectangle the command is cut to (a scissor); null draws it whole. Set by the pass that adds the command.</summary>
    public Rect? Clip { get; internal set; }

    /// <summary>Whether both are cut to the same rectangle, or both not cut.</summary>
    private protected bool ClipEquals(DrawCommand other) => Clip is { } own ? other.Clip is { } theirs && own.Equals(theirs) : other.Clip is null;
}
