using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Engine;

/// <summary>
/// Turns an outline into the convex polygons the collision library can test. The library's polygons
/// carry a thin skin for its solver; we never simulate, so the skin is taken off and shapes meet
/// exactly where their outlines do.
/// </summary>
internal static class ConvexPieces
{
    /// <summary>Outlines with less area than this (in square world units) are lines or points and hit nothing.</summary>
    private const float MinimumArea = 1e-8f;

    /// <summary>Adds the pieces of a local outline, moved by <paramref name="offset"/> and scaled; nothing for a degenerate outline.</summary>
    public static void AddOutline(ReadOnlySpan<Vector2> outline, Vector2 offset, Vector2 scale, List<Shape> into, Collider2D owner)
    {
        if (outline.Length < 3)
        {
            return;
        }

        var vertices = new Vertices(outline.Length);
        foreach (var point in outline)
        {
            vertices.Add(((point + offset) * scale).ToAether());
        }

        var area = vertices.GetSignedArea();
        if (!(MathF.Abs(area) >= MinimumArea))
        {
            return;
        }

        if (area < 0)
        {
            // A mirrored scale or a clockwise outline: the library wants counter-clockwise vertices.
            vertices.Reverse();
        }

        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            into.Add(Polygon(vertices));
            return;
        }

        foreach (var part in Partition(vertices, owner))
        {
            if (MathF.Abs(part.GetSignedArea()) >= MinimumArea)
            {
                into.Add(Polygon(part));
            }
        }
    }

    private static List<Vertices> Partition(Vertices outline, Collider2D owner)
    {
        try
        {
            return Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, 0.001f, false);
        }
        catch (Exception exception)
        {
            // Outlines come from content; one the triangulation cannot take must not stop the physics pass.
            Log.Warning($"A collider outline could not be split into convex parts and is left out: {exception.Message}", owner);
            return new List<Vertices>();
        }
    }

    private static PolygonShape Polygon(Vertices vertices) => new(vertices, 0f) { Radius = 0f };
}
