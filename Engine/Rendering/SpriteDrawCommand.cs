using System.Numerics;

namespace Engine;

/// <summary>
/// A textured quad of a sprite. <see cref="Corners"/> go around from the corner showing the
/// texture's <see cref="UvMin"/> (bottom-left) to the one showing (max u, min v), (max u, max v) and
/// (min u, max v); texture coordinates are 0..1 from the texture's bottom-left.
/// </summary>
public sealed record SpriteDrawCommand(
    Camera Camera,
    SpriteRenderer Renderer,
    Texture2D Texture,
    IReadOnlyList<Vector2> Corners,
    Vector2 UvMin,
    Vector2 UvMax,
    Color Color) : DrawCommand
{
    public MaterialBlend Blend { get; init; }
}
