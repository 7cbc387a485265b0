namespace Engine;

/// <summary>
/// One element the GUI draws, in GUI coordinates (screen pixels, origin top-left, y down): its kind,
/// rectangle, text and style, and the GUI's state when it was drawn. <see cref="On"/> is a pressed
/// button, a ticked toggle or a focused text field; <see cref="Value"/> and <see cref="Extent"/> are
/// a slider's or scroll bar's thumb (start and size, as shares of the track). <see cref="Clip"/> is
/// the visible rectangle of a window or scroll view around it, or null.
/// </summary>
public readonly record struct GuiDrawCall(GuiDrawKind Kind, Rect Rect, string Text, GuiStyle Style)
{
    public Color Color { get; init; } = Color.white;

    public Color ContentColor { get; init; } = Color.white;

    public Color BackgroundColor { get; init; } = Color.white;

    public bool Enabled { get; init; } = true;

    public bool On { get; init; }

    public float Value { get; init; }

    public float Extent { get; init; }

    public Rect? Clip { get; init; }
}
