namespace Engine;

/// <summary>A text placed in a rectangle: its glyphs, and the sizes it asks the layout for.</summary>
internal sealed class TextLayout(IReadOnlyList<PlacedGlyph> glyphs, float preferredWidth, float preferredHeight, int lineCount)
{
    public static readonly TextLayout Empty = new(Array.Empty<PlacedGlyph>(), 0f, 0f, 0);

    public IReadOnlyList<PlacedGlyph> Glyphs { get; } = glyphs;

    /// <summary>The widest line with no wrapping.</summary>
    public float PreferredWidth { get; } = preferredWidth;

    /// <summary>The height of every line, wrapped at the rectangle's width when the text wraps.</summary>
    public float PreferredHeight { get; } = preferredHeight;

    /// <summary>The lines after wrapping, the truncated ones included.</summary>
    public int LineCount { get; } = lineCount;
}
