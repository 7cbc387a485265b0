using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Point-in-shape tests, nearest collider paths, a smoothing curve and combined bounds.</summary>
public static partial class TarnTool
{
    /// <summary>Whether the point lies in the triangle, on x and y; edges and corners count as inside.</summary>
    public static bool IsPointInTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c) =>
        pointInTriangle(a.X, a.Y, b.X, b.Y, c.X, c.Y, point.X, point.Y);

    /// <summary>Whether the point lies in the polygon, by the even-odd rule.</summary>
    public static bool IsPositionInPoly(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            Vector2 pi = polygon[i], pj = polygon[j];
            if ((point.Y < pj.Y) != (point.Y < pi.Y) && point.X < pi.X + (point.Y - pi.Y) * (pj.X - pi.X) / (pj.Y - pi.Y))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Whether on every axis the point lies within the box around the centre, grown by the threshold.</summary>
    public static bool IsPointInArea(Vector3 point, Vector3 center, Vector3 size, float threshold)
    {
        var reach = size * 0.5f + new Vector3(threshold);
        Vector3 low = center - reach, high = center + reach;
        return point.X >= low.X && point.X <= high.X && point.Y >= low.Y && point.Y <= high.Y && point.Z >= low.Z && point.Z <= high.Z;
    }

    /// <summary>Whether the point lies within the rectangle around the centre.</summary>
    public static bool IsPointInArea(Vector2 point, Vector2 center, Vector2 size) =>
        IsPointInArea(new Vector3(point, 0f), new Vector3(center, 0f), new Vector3(size, 0f), 0f);

    /// <inheritdoc cref="GetNearestPaths(Vector2, PolygonCollider2D, out Vector2)"/>
    public static Vector2[]? GetNearestPaths(Vector2 position, PolygonCollider2D collider) => GetNearestPaths(position, collider, out _);

    /// <summary>
    /// The collider's path (local points) holding the vertex nearest the position in the world; the
    /// first path wins a tie. <paramref name="nearest"/> is that vertex in the world. Null when the
    /// collider has no path.
    /// </summary>
    public static Vector2[]? GetNearestPaths(Vector2 position, PolygonCollider2D collider, out Vector2 nearest)
    {
        nearest = default;
        Vector2[]? found = null;
        var best = float.MaxValue;
        for (var index = 0; index < collider.pathCount; index++)
        {
            var path = collider.GetPath(index);
            foreach (var vertex in path)
            {
                var world = collider.transform.TransformPoint(new Vector3(vertex, 0f));
                var distance = Vector2.Distance(position, new Vector2(world.X, world.Y));
                if (distance < best)
                {
                    best = distance;
                    found = path;
                    nearest = new Vector2(world.X, world.Y);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// The Bézier curve with all the points as control points, sampled at points × smoothness
    /// (at least 1, rounded) evenly spaced steps; it runs from the first to the last point.
    /// </summary>
    public static Vector3[] ExchangeSmoothCurve(Vector3[] points, float smoothness)
    {
        ArgumentNullException.ThrowIfNull(points);
        var steps = (int)Math.Round((double)MathF.Max(smoothness, 1f), MidpointRounding.ToEven);
        var count = points.Length * steps;
        var curve = new Vector3[count];
        var work = new Vector3[points.Length];
        for (var i = 0; i < count; i++)
        {
            var t = count - 1 == 0 ? 0f : Math.Clamp((float)i / (count - 1), 0f, 1f);
            Array.Copy(points, work, points.Length);
            for (var j = points.Length - 1; j > 0; j--)
            {
                for (var m = 0; m < j; m++)
                {
                    work[m] = (1f - t) * work[m] + t * work[m + 1];
                }
            }

            curve[i] = work[0];
        }

        return curve;
    }

    /// <summary>The box around every renderer; the empty box at the origin for none (and as the start when the first is missing).</summary>
    public static Bounds GetRendersBounds(Renderer?[]? renderers) => Combine(renderers, static r => r.bounds);

    /// <summary>The box around every 2D collider, as <see cref="GetRendersBounds(Renderer?[]?)"/>.</summary>
    public static Bounds GetCollider2DBounds(Collider2D?[]? colliders) => Combine(colliders, static c => c.bounds);

    /// <summary>
    /// The box around the renderers and 2D colliders on and below the parent (inactive ones only
    /// when asked); the empty box at the origin when there are none.
    /// </summary>
    public static Bounds GetRendersBounds(Transform parent, bool includeInactive)
    {
        var renderers = parent.GetComponentsInChildren<Renderer>(includeInactive);
        var colliders = parent.GetComponentsInChildren<Collider2D>(includeInactive);
        if (renderers.Length == 0)
        {
            return GetCollider2DBounds(colliders);
        }

        return colliders.Length == 0
            ? GetRendersBounds(renderers)
            : CombineBounds([GetRendersBounds(renderers), GetCollider2DBounds(colliders)]);
    }

    /// <summary>The first box grown to enclose every following one; the empty box at the origin for none.</summary>
    public static Bounds CombineBounds(Bounds[]? boxes)
    {
        if (boxes is null || boxes.Length == 0)
        {
            return default;
        }

        var combined = boxes[0];
        for (var i = 1; i < boxes.Length; i++)
        {
            combined.Encapsulate(boxes[i]);
        }

        return combined;
    }

    /// <summary>Barycentric test; a degenerate triangle contains no point.</summary>
    private static bool pointInTriangle(float x1, float y1, float x2, float y2, float x3, float y3, float x, float y)
    {
        var d = (x1 - x3) * (y2 - y3) + (x3 - x2) * (y1 - y3);
        var a = ((y3 - y1) * (x - x3) + (x1 - x3) * (y - y3)) / d;
        if (!(a >= 0f && a <= 1f))
        {
            return false;
        }

        var b = ((y2 - y3) * (x - x3) + (x3 - x2) * (y - y3)) / d;
        if (!(b >= 0f && b <= 1f))
        {
            return false;
        }

        var c = 1f - b - a;
        return c >= 0f && c <= 1f;
    }

    private static Bounds Combine<T>(T?[]? items, Func<T, Bounds> boxOf) where T : class
    {
        if (items is null || items.Length == 0)
        {
            return default;
        }

        var combined = items[0] is { } first ? boxOf(first) : default;
        for (var i = 1; i < items.Length; i++)
        {
            if (items[i] is { } item)
            {
                combined.Encapsulate(boxOf(item));
            }
        }

        return combined;
    }
}
