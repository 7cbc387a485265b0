using System.Numerics;

namespace Engine;

/// <summary>
/// Quads of one UI graphic that share a texture, in screen pixels (four corners and four texture
/// coordinates per quad, as in <see cref="UIMesh"/>). <see cref="Color"/> is the graphic's colour
/// with the canvas groups' alpha multiplied in; <see cref="QuadColors"/> are the final colours of the
/// quads. The clip is the screen rectangle the masks above leave visible, or null.
/// </summary>
public sealed record UIQuadsDrawCommand(
    Canvas Canvas,
    Camera? Camera,
    Graphic Graphic,
    Texture2D Texture,
    IReadOnlyList<Vector2> Corners,
    IReadOnlyList<Vector2> Uvs,
    IReadOnlyList<Color> QuadColors,
    Color Color) : DrawCommand
{
    /// <summary>The screen rectangle around every corner.</summary>
    public Rect Bounds => ScreenRects.Around(Corners);
}
