using System.Numerics;

namespace Engine;

/// <summary>Screen rectangles of drawn shapes.</summary>
internal static class ScreenRects
{
    /// <summary>The smallest rectangle holding every point; empty at the origin for no points.</summary>
    public static Rect Around(IEnumerable<Vector2> points)
    {
        var any = false;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            any = true;
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }
        return any ? Rect.MinMaxRect(low.X, low.Y, high.X, high.Y) : default;
    }

    /// <summary>As <see cref="Around(IEnumerable{Vector2})"/>, over points on the stack or in a kept array.</summary>
    public static Rect Around(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;
        var low = points[0];
        var high = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            low = Vector2.Min(low, points[i]);
            high = Vector2.Max(high, points[i]);
        }
        return Rect.MinMaxRect(low.X, low.Y, high.X, high.Y);
    }

    /// <summary>The area both rectangles cover; an empty rectangle when they do not overlap.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.xMax, b.xMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
