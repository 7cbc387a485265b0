namespace Engine;

/// <summary>
/// The faces a text draws from, in order: a character comes from the first face that has it. Every
/// chain ends with the built-in fonts (the Latin font, then the CJK font), so any text shows.
/// Lines are measured with the first face's metrics, whichever face a character comes from.
/// </summary>
internal sealed class FontChain
{
    /// <summary>Metrics used when no font file could be read at all: half an em per character.</summary>
    private const float FallbackAdvance = 0.5f;

    private static FontChain? builtIn;

    private FontChain(IReadOnlyList<FontFace> faces)
    {
        Faces = faces;
    }

    /// <summary>The built-in chain.</summary>
    public static FontChain Default => builtIn ??= new FontChain(BuiltInFonts.Faces);

    public IReadOnlyList<FontFace> Faces { get; }

    public float Ascent => Faces.Count > 0 ? Faces[0].Ascent : 0.8f;

    public float Descent => Faces.Count > 0 ? Faces[0].Descent : -0.2f;

    public float LineHeight => Faces.Count > 0 ? Faces[0].LineHeight : 1f;

    /// <summary><paramref name="face"/> first, then the built-in faces it is not one of.</summary>
    public static FontChain Starting(FontFace face) =>
        Default.Faces.Count > 0 && Default.Faces[0] == face
            ? Default
            : new FontChain(new[] { face }.Concat(Default.Faces.Where(f => f != face)).ToArray());

    /// <summary>The face that draws <paramref name="codepoint"/>; the first face when none has it.</summary>
    public FontFace? FaceFor(int codepoint)
    {
        foreach (var face in Faces)
        {
            if (face.HasGlyph(codepoint))
            {
                return face;
            }
        }

        return Faces.Count > 0 ? Faces[0] : null;
    }

    /// <summary>The advance per pixel of size.</summary>
    public float Advance(int codepoint) => FaceFor(codepoint)?.Advance(codepoint) ?? FallbackAdvance;
}
