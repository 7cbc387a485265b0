using System.Numerics;

namespace Engine;

/// <summary>
/// GUI texts through the engine's text engine, in the built-in fonts with rich-text tags read, on
/// one line each unless they hold line breaks. Sizes measured are kept, so a text drawn every frame
/// is measured once.
/// </summary>
internal sealed class GuiText
{
    private const int MeasuredLimit = 1024;

    private readonly Dictionary<(string Text, int Size), Vector2> measured = new();

    /// <summary>The text's width and height in pixels (an empty text is one line high and no wide).</summary>
    public Vector2 Measure(string text, GuiStyle style)
    {
        var size = style.FontSizeOrDefault;
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0f, FontChain.Default.LineHeight * size);
        }

        if (measured.TryGetValue((text, size), out var known))
        {
            return known;
        }

        var layout = TextGenerator.Generate(Settings(text, style, Color.white), default);
        var result = new Vector2(layout.PreferredWidth, layout.PreferredHeight);
        if (measured.Count >= MeasuredLimit)
        {
            measured.Clear();
        }

        measured[(text, size)] = result;
        return result;
    }

    /// <summary>The glyphs of the text placed by the style's alignment in <paramref name="area"/> (screen pixels, y up).</summary>
    public static IReadOnlyList<PlacedGlyph> Place(string text, GuiStyle style, Color color, Rect area) =>
        TextGenerator.Generate(Settings(text, style, color), area).Glyphs;

    private static TextSettings Settings(string text, GuiStyle style, Color color) =>
        new(text, FontChain.Default, style.FontSizeOrDefault, FontStyle.Normal, color, style.alignment,
            RichText: true, HorizontalOverflow: HorizontalWrapMode.Overflow, VerticalOverflow: VerticalWrapMode.Overflow);
}
