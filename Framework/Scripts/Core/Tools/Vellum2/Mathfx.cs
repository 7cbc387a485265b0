using System.Numerics;
using Engine;

namespace Vellum2;

/// <summary>Easing curves and small geometry on floats and vectors, for painting into textures.</summary>
public static class Mathfx
{
    private const int BezierSamples = 64;

    /// <summary>start + (end − start) × value, unclamped.</summary>
    public static float Lerp(float start, float end, float value) => start + (end - start) * value;

    public static Vector2 Lerp(Vector2 start, Vector2 end, float value) => start + (end - start) * value;

    public static Vector3 Lerp(Vector3 start, Vector3 end, float value) => start + (end - start) * value;

    /// <summary>Eased in and out: value² × (3 − 2 × value).</summary>
    public static float Hermite(float start, float end, float value) => Lerp(start, end, value * value * (3f - 2f * value));

    public static Vector2 Hermite(Vector2 start, Vector2 end, float value) => Lerp(start, end, value * value * (3f - 2f * value));

    /// <summary>Eased out: sin(value × π / 2).</summary>
    public static float Sinerp(float start, float end, float value) => Lerp(start, end, MathF.Sin(value * MathF.PI * 0.5f));

    public static Vector2 Sinerp(Vector2 start, Vector2 end, float value) => Lerp(start, end, MathF.Sin(value * MathF.PI * 0.5f));

    /// <summary>Eased in: 1 − cos(value × π / 2).</summary>
    public static float Coserp(float start, float end, float value) => Lerp(start, end, 1f - MathF.Cos(value * MathF.PI * 0.5f));

    public static Vector2 Coserp(Vector2 start, Vector2 end, float value) => Lerp(start, end, 1f - MathF.Cos(value * MathF.PI * 0.5f));

    /// <summary>A springy ease that overshoots and settles at the end.</summary>
    public static float Berp(float start, float end, float value)
    {
        value = Mathf.Clamp01(value);
        value = (MathF.Sin(value * MathF.PI * (0.2f + 2.5f * value * value * value)) * MathF.Pow(1f - value, 2.2f) + value) * (1f + 1.2f * (1f - value));
        return start + (end - start) * value;
    }

    /// <summary>The smooth step of x between min and max (x clamped): 3t² − 2t³.</summary>
    public static float SmoothStep(float x, float min, float max)
    {
        x = Mathf.Clamp(x, min, max);
        var t = (x - min) / (max - min);
        return 3f * t * t - 2f * t * t * t;
    }

    /// <summary>A dying bounce: |sin(6.28 × (x + 1)²) × (1 − x)|.</summary>
    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1f) * (x + 1f)) * (1f - x));

    /// <summary>Angle interpolation in degrees the short way across the 0/360 seam.</summary>
    public static float Clerp(float start, float end, float value)
    {
        const float Full = 360f, Half = 180f;
        var difference = end - start;
        if (difference < -Half)
        {
            return start + (Full - start + end) * value;
        }

        return difference > Half ? start - (Full - end + start) * value : start + difference * value;
    }

    /// <summary>Whether the value lies within the range of the other.</summary>
    public static bool Approx(float value, float about, float range) => MathF.Abs(value - about) < range;

    /// <summary>Whether the point lies within the distance of the other.</summary>
    public static bool Approx(Vector3 value, Vector3 about, float range) => Vector3.Distance(value, about) < range;

    /// <summary>A soft brush falloff: 360^(−(distance / inRadius)^2.5 − 0.01), clamped to [0, 1].</summary>
    public static float GaussFalloff(float distance, float inRadius) =>
        Mathf.Clamp01(MathF.Pow(360f, -MathF.Pow(distance / inRadius, 2.5f) - 0.01f));

    /// <summary>The point of the infinite line through start and end nearest the point.</summary>
    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var direction = Normalize(lineEnd - lineStart);
        return lineStart + Vector3.Dot(point - lineStart, direction) * direction;
    }

    /// <summary>The point of the segment from start to end nearest the point.</summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var segment = lineEnd - lineStart;
        var direction = Normalize(segment);
        var along = Math.Clamp(Vector3.Dot(point - lineStart, direction), 0f, segment.Length());
        return lineStart + along * direction;
    }

    /// <summary>The vector turned counter-clockwise by the angle in degrees.</summary>
    public static Vector2 RotateVector(Vector2 vector, float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>Where the line through a1, a2 crosses the line through b1, b2; false for parallel lines.</summary>
    public static bool IntersectPoint(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2, out Vector2 point)
    {
        Vector2 a = a2 - a1, b = b2 - b1;
        var denominator = a.X * b.Y - a.Y * b.X;
        if (denominator == 0f)
        {
            point = default;
            return false;
        }

        var along = ((b1.X - a1.X) * b.Y - (b1.Y - a1.Y) * b.X) / denominator;
        point = a1 + a * along;
        return true;
    }

    /// <summary>The circle through three points; false when they lie on one line.</summary>
    public static bool ThreePointCircle(Vector2 a, Vector2 b, Vector2 c, out Vector2 center, out float radius)
    {
        var d = 2f * (a.X * (b.Y - c.Y) + b.X * (c.Y - a.Y) + c.X * (a.Y - b.Y));
        if (d == 0f)
        {
            (center, radius) = (default, 0f);
            return false;
        }

        float aa = a.LengthSquared(), bb = b.LengthSquared(), cc = c.LengthSquared();
        center = new Vector2(
            (aa * (b.Y - c.Y) + bb * (c.Y - a.Y) + cc * (a.Y - b.Y)) / d,
            (aa * (c.X - b.X) + bb * (a.X - c.X) + cc * (b.X - a.X)) / d);
        radius = Vector2.Distance(center, a);
        return true;
    }

    /// <summary>The cubic Bézier polynomial at t (clamped to [0, 1]).</summary>
    public static Vector2 CubicBezier(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        t = Mathf.Clamp01(t);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>The point of the cubic curve nearest the point, found by sampling and then halving the step around the best sample.</summary>
    public static Vector2 NearestPointOnBezier(Vector2 point, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float best = 0f, bestDistance = float.MaxValue;
        for (var i = 0; i <= BezierSamples; i++)
        {
            var t = (float)i / BezierSamples;
            var distance = Vector2.DistanceSquared(point, CubicBezier(t, p0, p1, p2, p3));
            if (distance < bestDistance)
            {
                (best, bestDistance) = (t, distance);
            }
        }

        for (var step = 0.5f / BezierSamples; step > 1e-5f; step *= 0.5f)
        {
            foreach (var t in (ReadOnlySpan<float>)[best - step, best + step])
            {
                var distance = Vector2.DistanceSquared(point, CubicBezier(t, p0, p1, p2, p3));
                if (distance < bestDistance)
                {
                    (best, bestDistance) = (Mathf.Clamp01(t), distance);
                }
            }
        }

        return CubicBezier(best, p0, p1, p2, p3);
    }

    /// <summary>Whether the point lies within the radius of the cubic curve.</summary>
    public static bool IsNearBezier(Vector2 point, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float radius) =>
        Vector2.Distance(point, NearestPointOnBezier(point, p0, p1, p2, p3)) <= radius;

    /// <summary>Whether the point lies within the radius of any curve between neighbouring points.</summary>
    public static bool IsNearBeziers(Vector2 point, BezierPoint[] points, float radius)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            if (IsNearBezierTest(point, points[i].main, points[i].control2, points[i + 1].control1, points[i + 1].main, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary><see cref="IsNearBezier"/> after a quick test against the control points' box grown by the radius.</summary>
    public static bool IsNearBezierTest(Vector2 point, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float radius)
    {
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)) - new Vector2(radius);
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)) + new Vector2(radius);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && IsNearBezier(point, p0, p1, p2, p3, radius);
    }

    /// <summary>The point of the circle nearest the point (the circle's right-most point for its centre).</summary>
    public static Vector2 NearestPointOnCircle(Vector2 point, Vector2 center, float radius)
    {
        var away = point - center;
        return center + (away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away)) * radius;
    }

    /// <summary>The unit vector; zero stays zero.</summary>
    public static Vector2 Normalize(Vector2 vector) => vector == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(vector);

    private static Vector3 Normalize(Vector3 vector) => vector == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(vector);
}
