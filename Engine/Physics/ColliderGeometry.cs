using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using CollisionTests = nkast.Aether.Physics2D.Collision.Collision;

namespace Engine;

/// <summary>
/// The world form of one collider: convex pieces with the offset and the lossy x and y scale baked
/// in, placed by the transform's position and z rotation, and the world box around them. Pieces are
/// rebuilt only when the collider's own values or the scale changed; a move or turn only re-places
/// them, so a collider carried along by a tween costs no allocation.
/// </summary>
internal sealed class ColliderGeometry
{
    private readonly List<Shape> pieces = new();
    private Matrix4x4 seenMatrix;
    private Vector2 seenScale;
    private bool placed;
    private bool shapeDirty = true;

    /// <summary>Where the pieces are in the world; a field so the library's by-reference tests can take it.</summary>
    public AetherTransform Placement;

    /// <summary>The world box around every piece; a point at the position when there are none.</summary>
    public AABB Box;

    /// <summary>The world z of the transform, kept for the box the collider reports.</summary>
    public float Z { get; private set; }

    public Bounds WorldBounds
    {
        get
        {
            var min = Box.LowerBound.ToNumerics();
            var max = Box.UpperBound.ToNumerics();
            return new Bounds(new Vector3((min + max) / 2f, Z), new Vector3(max - min, 0f));
        }
    }

    /// <summary>The collider's own values changed; the pieces are rebuilt at the next refresh.</summary>
    public void MarkShapeDirty() => shapeDirty = true;

    /// <summary>Brings the world form up to date with the transform; true when anything moved or changed.</summary>
    public bool Refresh(Collider2D collider)
    {
        var transform = collider.transform;
        var matrix = transform.localToWorldMatrix;
        if (placed && !shapeDirty && matrix == seenMatrix)
        {
            return false;
        }

        placed = true;
        seenMatrix = matrix;
        var lossy = transform.lossyScale;
        var scale = new Vector2(lossy.X, lossy.Y);
        if (shapeDirty || scale != seenScale)
        {
            pieces.Clear();
            collider.BuildPieces(scale, pieces);
            seenScale = scale;
            shapeDirty = false;
        }

        Placement = new AetherTransform(new AetherVector2(matrix.M41, matrix.M42), transform.eulerAngles.Z * Mathf.Deg2Rad);
        Z = matrix.M43;
        ComputeBox();
        return true;
    }

    public bool Contains(AetherVector2 point)
    {
        foreach (var piece in pieces)
        {
            if (piece.TestPoint(ref Placement, ref point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Exact test of the shapes; touching outlines count as overlapping. It asks the library for the
    /// contact points of each pair of pieces: none means apart. (The library's plain overlap test would
    /// give the same answer but allocates on every call, and this runs for every pair in every step.)
    /// </summary>
    public bool Overlaps(ColliderGeometry other)
    {
        foreach (var piece in pieces)
        {
            foreach (var otherPiece in other.pieces)
            {
                if (Touch(piece, ref Placement, otherPiece, ref other.Placement))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The nearest place where the segment of <paramref name="input"/> enters a piece, as a fraction of it.</summary>
    public bool RayCast(ref RayCastInput input, out float fraction, out AetherVector2 normal)
    {
        fraction = float.MaxValue;
        normal = default;
        foreach (var piece in pieces)
        {
            if (piece.RayCast(out var output, ref input, ref Placement, 0) && output.Fraction < fraction)
            {
                fraction = output.Fraction;
                normal = output.Normal;
            }
        }

        return fraction <= input.MaxFraction;
    }

    private static bool Touch(Shape first, ref AetherTransform firstPlacement, Shape second, ref AetherTransform secondPlacement)
    {
        var manifold = new Manifold();
        switch (first, second)
        {
            case (PolygonShape a, PolygonShape b):
                CollisionTests.CollidePolygons(ref manifold, a, ref firstPlacement, b, ref secondPlacement);
                break;
            case (PolygonShape a, CircleShape b):
                CollisionTests.CollidePolygonAndCircle(ref manifold, a, ref firstPlacement, b, ref secondPlacement);
                break;
            case (CircleShape a, PolygonShape b):
                CollisionTests.CollidePolygonAndCircle(ref manifold, b, ref secondPlacement, a, ref firstPlacement);
                break;
            case (CircleShape a, CircleShape b):
                CollisionTests.CollideCircles(ref manifold, a, ref firstPlacement, b, ref secondPlacement);
                break;
        }

        return manifold.PointCount > 0;
    }

    private void ComputeBox()
    {
        if (pieces.Count == 0)
        {
            Box = new AABB(Placement.p, Placement.p);
            return;
        }

        pieces[0].ComputeAABB(out Box, ref Placement, 0);
        for (var i = 1; i < pieces.Count; i++)
        {
            pieces[i].ComputeAABB(out var pieceBox, ref Placement, 0);
            Box.Combine(ref pieceBox);
        }
    }
}
