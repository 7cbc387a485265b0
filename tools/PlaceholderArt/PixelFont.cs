/*
 * Holds a small bitmap font and the measurements needed to lay it out. Canvas.CentredText calls
 * Width to centre the text, then Rows for each character, and advances by GlyphWidth plus one, the
 * same spacing Width assumes.
 */
namespace Tools.PlaceholderArt;

/// <summary>The placeholders' glyphs: 5 x 7 pixels, '#' set; the digits and '+'.</summary>
internal static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int Height = 7;

    /// <summary>
    /// Each glyph needs seven strings of five characters, since the drawing code indexes columns up
    /// to GlyphWidth and centres by Height.
    /// </summary>
    private static readonly Dictionary<char, string[]> glyphs = new()
    {
        ['0'] = new[] { ".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###." },
        ['1'] = new[] { "..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###." },
        ['2'] = new[] { ".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####" },
        ['3'] = new[] { "####.", "....#", "....#", ".###.", "....#", "....#", "####." },
        ['4'] = new[] { "...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#." },
        ['5'] = new[] { "#####", "#....", "####.", "....#", "....#", "#...#", ".###." },
        ['6'] = new[] { ".###.", "#....", "#....", "####.", "#...#", "#...#", ".###." },
        ['7'] = new[] { "#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..." },
        ['8'] = new[] { ".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###." },
        ['9'] = new[] { ".###.", "#...#", "#...#", ".####", "....#", "....#", ".###." },
        ['+'] = new[] { ".....", "..#..", "..#..", "#####", "..#..", "..#..", "....." },
    };

    /// <summary>
    /// Hands out the stored array itself, so callers must only read it. A character without a glyph
    /// throws, including a space.
    /// </summary>
    public static string[] Rows(char glyph) => glyphs.TryGetValue(glyph, out var rows)
        ? rows
        : throw new ArgumentException($"The placeholder font has no glyph '{glyph}'", nameof(glyph));

    /// <summary>The width of a text in font pixels, one pixel between glyphs.</summary>
    public static int Width(string text) => text.Length == 0 ? 0 : text.Length * (GlyphWidth + 1) - 1;
}
