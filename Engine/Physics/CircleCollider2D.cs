using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>A circle of <see cref="radius"/> around the offset; a non-uniform scale takes its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override void BuildPieces(Vector2 scale, List<Shape> into)
    {
        var worldRadius = radiusValue * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (worldRadius > 0f)
        {
            into.Add(new CircleShape(worldRadius, 0f) { Position = (offset * scale).ToAether() });
        }
    }
}
