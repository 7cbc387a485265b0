/*
 * Hands ConvexPieces a four-corner outline, with offset and scale still unapplied, whenever
 * ColliderGeometry.Refresh rebuilds the pieces.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>A rectangle of <see cref="size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            // Without this mark, Refresh keeps the old pieces while the transform stands still.
            ShapeChanged();
        }
    }

    internal override void BuildPieces(Vector2 scale, List<Shape> into)
    {
        var half = sizeValue / 2f;
        // Counter-clockwise from the lower left: size (2, 1) gives (-1, -0.5), (1, -0.5), (1,
        // 0.5), (-1, 0.5).
        ReadOnlySpan<Vector2> corners = stackalloc Vector2[]
        {
            new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y),
        };
        ConvexPieces.AddOutline(corners, offset, scale, into, this);
    }
}
