using StbTrueTypeSharp;

namespace Engine;

/// <summary>
/// One TrueType face read for its metrics: which characters it has, how far each advances and how
/// high its lines are. Sizes are pixel heights: at size s the face's ascent minus descent is s
/// pixels, the measure the desktop's glyph rasteriser uses too, so both break lines alike.
/// Identical font files share one face (see <see cref="FontFaces"/>). Main thread only.
/// </summary>
internal sealed class FontFace
{
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly Dictionary<int, int> glyphIndices = new();
    private readonly Dictionary<int, int> advances = new();
    private readonly float unitsPerPixelHeight;

    private unsafe FontFace(string name, byte[] bytes, StbTrueType.stbtt_fontinfo info)
    {
        Name = name;
        Bytes = bytes;
        this.info = info;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        unitsPerPixelHeight = ascent - descent;
        Ascent = ascent / unitsPerPixelHeight;
        Descent = descent / unitsPerPixelHeight;
        LineHeight = (ascent - descent + lineGap) / unitsPerPixelHeight;
    }

    public string Name { get; }

    /// <summary>The font file, for the desktop's rasteriser.</summary>
    public byte[] Bytes { get; }

    /// <summary>Above the baseline per pixel of size.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline per pixel of size (negative).</summary>
    public float Descent { get; }

    /// <summary>From one baseline to the next per pixel of size.</summary>
    public float LineHeight { get; }

    /// <summary>The face in a TrueType file, or null (logged) when the bytes are not one.</summary>
    public static FontFace? Read(string name, byte[] bytes)
    {
        StbTrueType.stbtt_fontinfo? info;
        try
        {
            info = StbTrueType.CreateFont(bytes, 0);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            info = null;
        }

        if (info is null)
        {
            Log.Error($"Font \"{name}\" is not a readable TrueType file");
            return null;
        }

        return new FontFace(name, bytes, info);
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>How far the pen moves after <paramref name="codepoint"/>, per pixel of size.</summary>
    public unsafe float Advance(int codepoint)
    {
        if (!advances.TryGetValue(codepoint, out var units))
        {
            int advance, bearing;
            StbTrueType.stbtt_GetGlyphHMetrics(info, GlyphIndex(codepoint), &advance, &bearing);
            units = advance;
            advances[codepoint] = units;
        }

        return units / unitsPerPixelHeight;
    }

    private int GlyphIndex(int codepoint)
    {
        if (!glyphIndices.TryGetValue(codepoint, out var index))
        {
            index = StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
            glyphIndices[codepoint] = index;
        }

        return index;
    }

    public override string ToString() => Name;
}
