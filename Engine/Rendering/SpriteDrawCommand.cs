using System.Numerics;

namespace Engine;

/// <summary>
/// A textured quad of a sprite. <see cref="Corners"/> go around from the corner showing the
/// texture's <see cref="UvMin"/> (bottom-left) to the one showing (max u, min v), (max u, max v) and
/// (min u, max v); texture coordinates are 0..1 from the texture's bottom-left. The renderer keeps
/// its commands and fills them again in each frame's draw step, so a command, like the draw list
/// holding it, describes the last draw step only.
/// </summary>
public sealed record SpriteDrawCommand : DrawCommand, IKeptDrawCommand<SpriteDrawCommand>
{
    private readonly Vector2[] corners = new Vector2[4];

    internal SpriteDrawCommand(SpriteRenderer renderer)
    {
        Renderer = renderer;
    }

    public Camera Camera { get; internal set; } = null!;

    public SpriteRenderer Renderer { get; }

    public Texture2D Texture { get; internal set; } = null!;

    public IReadOnlyList<Vector2> Corners => corners;

    public Vector2 UvMin { get; internal set; }

    public Vector2 UvMax { get; internal set; }

    public Color Color { get; internal set; }

    public MaterialBlend Blend { get; internal set; }

    /// <summary>The corners to fill, in the order <see cref="Corners"/> gives them.</summary>
    internal Span<Vector2> CornerSpan => corners;

    bool IKeptDrawCommand<SpriteDrawCommand>.SameAs(SpriteDrawCommand other) =>
        ReferenceEquals(Camera, other.Camera) && ReferenceEquals(Renderer, other.Renderer) && ReferenceEquals(Texture, other.Texture)
        && corners.AsSpan().SequenceEqual(other.corners) && UvMin == other.UvMin && UvMax == other.UvMax && Color.Equals(other.Color)
        && Blend == other.Blend && ClipEquals(other);
}
