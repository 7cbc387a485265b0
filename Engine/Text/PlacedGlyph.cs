using System.Numerics;

namespace Engine;

/// <summary>
/// A character placed by the text engine: its pen position on the baseline, in the text's local
/// space (y up), its size in the same units, its colour and style and the face that draws it.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, Vector2 Origin, float Size, Color Color, FontStyle Style)
{
    /// <summary>The face of the font chain the character comes from.</summary>
    internal FontFace? Face { get; init; }

    public string Character => char.ConvertFromUtf32(Codepoint);
}
