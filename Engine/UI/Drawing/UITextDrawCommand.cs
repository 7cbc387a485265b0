using System.Numerics;

namespace Engine;

/// <summary>
/// The characters of one UI text as the text engine placed them, in the text's local space;
/// <see cref="LocalToScreen"/> takes them to screen pixels. Glyph colours are final (the canvas
/// groups' alpha included); <see cref="Color"/> is the text's own colour with that alpha.
/// <see cref="Bounds"/> is the text's rectangle on the screen, the clip what the masks leave visible.
/// </summary>
public sealed record UITextDrawCommand(
    Canvas Canvas,
    Camera? Camera,
    BaseText Graphic,
    string Text,
    IReadOnlyList<PlacedGlyph> Glyphs,
    Matrix3x2 LocalToScreen,
    Color Color,
    Rect Bounds) : DrawCommand
{
    /// <summary>The faces the glyphs come from, for the desktop's rasteriser.</summary>
    internal FontChain Fonts { get; init; } = FontChain.Default;
}
