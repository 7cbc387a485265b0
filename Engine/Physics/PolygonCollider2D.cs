using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>
/// One or more closed outlines in local space; each path is a solid polygon of its own (concave ones
/// are split into convex parts). Paths with fewer than three points, or no area, hit nothing.
/// The outlines are data: content sets them through <see cref="points"/> (one path) or
/// <see cref="paths"/> (several), and copies carry them.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> outlines = new();

    /// <summary>The number of paths; raising it adds empty paths, lowering it drops the last ones.</summary>
    public int pathCount
    {
        get => outlines.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < outlines.Count)
            {
                outlines.RemoveRange(value, outlines.Count - value);
            }

            while (outlines.Count < value)
            {
                outlines.Add(Array.Empty<Vector2>());
            }

            ShapeChanged();
        }
    }

    /// <summary>
    /// The first path's local points (none while there is no path); setting replaces the first path,
    /// making one when there is none, and keeps the others.
    /// </summary>
    public Vector2[] points
    {
        get => outlines.Count == 0 ? Array.Empty<Vector2>() : GetPath(0);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (outlines.Count == 0)
            {
                outlines.Add(Array.Empty<Vector2>());
            }

            SetPath(0, value);
        }
    }

    /// <summary>A copy of every path's local points; setting replaces all paths by copies of these.</summary>
    public Vector2[][] paths
    {
        get
        {
            var copy = new Vector2[outlines.Count][];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = GetPath(i);
            }

            return copy;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            outlines.Clear();
            foreach (var path in value)
            {
                outlines.Add(path is null ? Array.Empty<Vector2>() : (Vector2[])path.Clone());
            }

            ShapeChanged();
        }
    }

    /// <summary>A copy of the local points of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index)
    {
        CheckIndex(index);
        return (Vector2[])outlines[index].Clone();
    }

    /// <summary>Replaces path <paramref name="index"/> (below <see cref="pathCount"/>) by a copy of the local points.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        CheckIndex(index);
        outlines[index] = points.ToArray();
        ShapeChanged();
    }

    internal override void BuildPieces(Vector2 scale, List<Shape> into)
    {
        foreach (var path in outlines)
        {
            ConvexPieces.AddOutline(path, offset, scale, into, this);
        }
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= outlines.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collider has {outlines.Count} paths.");
        }
    }
}
