using System.Numerics;

namespace LumenEngine;

/// <summary>Random offsets and anchors of point sets.</summary>
public static class Vector2Ex
{
    /// <summary>(random in [−x, x], random in [−y, y]) from the engine's shared generator.</summary>
    public static Vector2 GetRandom(this Vector2 range)
    {
        var x = Engine.Random.Range(-range.X, range.X);
        return new Vector2(x, Engine.Random.Range(-range.Y, range.Y));
    }

    /// <inheritdoc cref="GetRandom"/>
    public static Vector2 Range(this Vector2 range) => range.GetRandom();

    /// <summary>(smallest x, smallest y); zero for none.</summary>
    public static Vector2 GetLeftDownAnchor(this Vector2[] points) => points.Length == 0 ? Vector2.Zero : Fold(points, Vector2.Min);

    /// <summary>(largest x, largest y); zero for none.</summary>
    public static Vector2 GetRightUpAnchor(this Vector2[] points) => points.Length == 0 ? Vector2.Zero : Fold(points, Vector2.Max);

    /// <summary>The centre of the points' bounding rectangle; zero for none.</summary>
    public static Vector2 GetCenterAnchor(this Vector2[] points)
    {
        if (points.Length == 0)
        {
            return Vector2.Zero;
        }

        var min = points.GetLeftDownAnchor();
        return min + (points.GetRightUpAnchor() - min) * 0.5f;
    }

    private static Vector2 Fold(Vector2[] points, Func<Vector2, Vector2, Vector2> pick)
    {
        var result = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            result = pick(result, points[i]);
        }

        return result;
    }
}
