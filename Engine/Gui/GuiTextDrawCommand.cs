namespace Engine;

/// <summary>A text drawn by the GUI: its glyphs placed in screen pixels (origin bottom-left, y up).</summary>
public sealed record GuiTextDrawCommand(string Text, IReadOnlyList<PlacedGlyph> Glyphs) : DrawCommand
{
    /// <summary>The faces the glyphs come from, for the desktop's rasteriser.</summary>
    internal FontChain Fonts { get; init; } = FontChain.Default;
}
