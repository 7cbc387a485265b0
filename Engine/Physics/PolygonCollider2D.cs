using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>
/// One or more closed outlines in local space; each path is a solid polygon of its own (concave ones
/// are split into convex parts). Paths with fewer than three points, or no area, hit nothing.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> paths = new();

    /// <summary>The number of paths; raising it adds empty paths, lowering it drops the last ones.</summary>
    public int pathCount
    {
        get => paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < paths.Count)
            {
                paths.RemoveRange(value, paths.Count - value);
            }

            while (paths.Count < value)
            {
                paths.Add(Array.Empty<Vector2>());
            }

            ShapeChanged();
        }
    }

    /// <summary>A copy of the local points of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index)
    {
        CheckIndex(index);
        return (Vector2[])paths[index].Clone();
    }

    /// <summary>Replaces path <paramref name="index"/> (below <see cref="pathCount"/>) by a copy of the local points.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        CheckIndex(index);
        paths[index] = points.ToArray();
        ShapeChanged();
    }

    internal override void BuildPieces(Vector2 scale, List<Shape> into)
    {
        foreach (var path in paths)
        {
            ConvexPieces.AddOutline(path, offset, scale, into, this);
        }
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= paths.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collider has {paths.Count} paths.");
        }
    }
}
