namespace Engine;

/// <summary>
/// A font of UI texts and world texts. A font loaded from a ".ttf" resource draws from its own face
/// first; a font made in code by name only, and every character a face lacks, draw from the
/// built-in chain (a Latin font, then a CJK font), so any text shows.
/// </summary>
public sealed class Font : EngineObject
{
    private readonly FontFace? face;
    private FontChain? chain;

    public Font(string name)
        : base(name ?? string.Empty)
    {
    }

    internal Font(string name, FontFace face)
        : base(name)
    {
        this.face = face;
    }

    /// <summary>Whether <paramref name="c"/> draws from this font's chain rather than as a missing glyph.</summary>
    public bool HasCharacter(char c) => Chain.Faces.Any(f => f.HasGlyph(c));

    internal FontChain Chain => chain ??= face is null ? FontChain.Default : FontChain.Starting(face);

    public override string ToString() => $"{name} ({nameof(Font)})";
}
