/*
 * Shapes are painted by visiting the pixels in a box around a segment, clipped to the texture, and
 * mixing a colour into each by a weight taken from its distance to that segment. DrawLine gets the
 * weight by counting sample points, so it alone depends on the shared NumSamples setting; Paint
 * and PaintLine use the Brush falloff instead. DrawBezier cuts its curves into short PaintLine
 * strokes. The texture passed in is changed in place and returned.
 */
using System.Numerics;
using Engine;

namespace Vellum2;

/// <summary>
/// Paints lines, soft round brushes and Bézier paths into a texture's pixels (call
/// <see cref="Texture2D.Apply"/> afterwards). Edges are smoothed by sampling each pixel at
/// <see cref="NumSamples"/> points.
/// </summary>
public static class Drawing
{
    /// <summary>
    /// The numbers matter: Sample shifts 1 left by them, so Samples8 = 3 gives 1 &lt;&lt; 3 = 8
    /// points. None and RotatedDisc have their own cases there.
    /// </summary>
    public enum Samples
    {
        None = 0,
        Samples2 = 1,
        Samples4 = 2,
        Samples8 = 3,
        Samples16 = 4,
        Samples32 = 5,
        RotatedDisc = 6,
    }

    public static Samples NumSamples = Samples.Samples4;

    /// <summary>A line of the width in the colour.</summary>
    public static Texture2D DrawLine(Vector2 from, Vector2 to, float width, Color color, Texture2D texture) =>
        DrawLine(from, to, width, color, texture, stroke: false, Color.clear, 0f);

    /// <summary>A line of the width in the colour, with a stroke of the stroke width around it when asked.</summary>
    public static Texture2D DrawLine(Vector2 from, Vector2 to, float width, Color color, Texture2D texture, bool stroke, Color strokeColor, float strokeWidth)
    {
        // The visited box must include the stroke: width 4 with a stroke of 1 reaches 3 from the
        // segment.
        var reach = width * 0.5f + (stroke ? strokeWidth : 0f);
        ForPixelsNear(from, to, reach, texture, (x, y) =>
        {
            var coverage = Coverage(new Vector2(x, y), sample => DistanceToSegment(sample, from, to) <= width * 0.5f);
            var strokeCoverage = stroke ? Coverage(new Vector2(x, y), sample => DistanceToSegment(sample, from, to) <= reach) : 0f;
            var pixel = texture.GetPixel(x, y);
            // Samples inside the line also lie inside the stroke's reach, so the difference is the
            // share in the ring alone: 3 of 4 within reach and 1 in the line give 0.75 - 0.25 =
            // 0.5.
            pixel = Color.Lerp(pixel, strokeColor, strokeCoverage - coverage);
            texture.SetPixel(x, y, Color.Lerp(pixel, color, coverage * color.a));
        });
        return texture;
    }

    /// <summary>A round brush at the position: full colour inside the hardness share of the radius, fading to the rim.</summary>
    public static Texture2D Paint(Vector2 position, float radius, Color color, float hardness, Texture2D texture)
    {
        ForPixelsNear(position, position, radius, texture, (x, y) => Blend(texture, x, y, color, Brush(Vector2.Distance(new Vector2(x, y), position), radius, hardness)));
        return texture;
    }

    /// <summary>The brush dragged along the segment.</summary>
    public static Texture2D PaintLine(Vector2 from, Vector2 to, float radius, Color color, float hardness, Texture2D texture)
    {
        // Measuring to the whole segment blends each pixel at most once per call, so a translucent
        // colour does not build up along the stroke.
        ForPixelsNear(from, to, radius, texture, (x, y) => Blend(texture, x, y, color, Brush(DistanceToSegment(new Vector2(x, y), from, to), radius, hardness)));
        return texture;
    }

    /// <summary>The path of cubic curves between neighbouring points, painted with a hard brush.</summary>
    public static Texture2D DrawBezier(BezierPoint[] points, float radius, Color color, Texture2D texture)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            // A curve leaves its first point by control2 and enters the next by control1. Fewer
            // than two points paint nothing.
            var curve = new BezierCurve(points[i].main, points[i].control2, points[i + 1].control1, points[i + 1].main);
            // Steps are about half a radius long, but not under half a pixel: length 100 with
            // radius 4 gives 50. The minimum of 1 still paints a curve of zero length.
            var steps = Math.Max(1, (int)MathF.Ceiling(curve.aproxLength / MathF.Max(radius * 0.5f, 0.5f)));
            var previous = curve.Get(0f);
            for (var s = 1; s <= steps; s++)
            {
                var next = curve.Get((float)s / steps);
                PaintLine(previous, next, radius, color, 1f, texture);
                previous = next;
            }
        }

        return texture;
    }

    /// <summary>The points around p at which a pixel is sampled for the current setting.</summary>
    public static Vector2[] Sample(Vector2 p)
    {
        var count = NumSamples switch
        {
            Samples.None => 1,
            Samples.RotatedDisc => 8,
            _ => 1 << (int)NumSamples,
        };
        if (count == 1)
        {
            return [p];
        }

        var samples = new Vector2[count];
        var turn = NumSamples == Samples.RotatedDisc ? 0.5f : 0f;
        for (var i = 0; i < count; i++)
        {
            var angle = (i + turn) * 2f * MathF.PI / count;
            // Outside RotatedDisc the distances alternate, so Samples4 lies 0.25 right, 0.5 up,
            // 0.25 left and 0.5 down.
            var distance = NumSamples == Samples.RotatedDisc ? 0.4f : 0.25f + 0.25f * (i % 2);
            samples[i] = p + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        }

        return samples;
    }

    private static float Coverage(Vector2 pixel, Func<Vector2, bool> inside)
    {
        var samples = Sample(pixel);
        var hits = 0;
        foreach (var sample in samples)
        {
            hits += inside(sample) ? 1 : 0;
        }

        return (float)hits / samples.Length;
    }

    /// <summary>
    /// With radius 10 and hardness 0.6 the core ends at 6, so distance 8 gives 1 - 2 / 4 = 0.5.
    /// Testing radius &lt;= hard avoids dividing by zero at full hardness.
    /// </summary>
    private static float Brush(float distance, float radius, float hardness)
    {
        if (distance > radius)
        {
            return 0f;
        }

        var hard = radius * Mathf.Clamp01(hardness);
        return distance <= hard || radius <= hard ? 1f : 1f - (distance - hard) / (radius - hard);
    }

    private static void Blend(Texture2D texture, int x, int y, Color color, float amount)
    {
        if (amount > 0f)
        {
            texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), color, amount * color.a));
        }
    }

    /// <summary>
    /// A box wholly outside the texture ends up with a maximum below its minimum, so the loops
    /// paint nothing.
    /// </summary>
    private static void ForPixelsNear(Vector2 from, Vector2 to, float reach, Texture2D texture, Action<int, int> paint)
    {
        var xMin = Math.Max(0, (int)MathF.Floor(MathF.Min(from.X, to.X) - reach));
        var yMin = Math.Max(0, (int)MathF.Floor(MathF.Min(from.Y, to.Y) - reach));
        var xMax = Math.Min(texture.width - 1, (int)MathF.Ceiling(MathF.Max(from.X, to.X) + reach));
        var yMax = Math.Min(texture.height - 1, (int)MathF.Ceiling(MathF.Max(from.Y, to.Y) + reach));
        for (var y = yMin; y <= yMax; y++)
        {
            for (var x = xMin; x <= xMax; x++)
            {
                paint(x, y);
            }
        }
    }

    /// <summary>
    /// The nearest point is held between the ends, which rounds the line's caps; when a equals b
    /// this is the distance to a.
    /// </summary>
    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var nearest = Mathfx.NearestPointStrict(new Vector3(a, 0f), new Vector3(b, 0f), new Vector3(point, 0f));
        return Vector2.Distance(point, new Vector2(nearest.X, nearest.Y));
    }
}
