using System.Numerics;
using Engine;

namespace Vellum2;

/// <summary>One cubic segment from a main point through two controls to an end point.</summary>
public sealed class BezierCurve
{
    private const int LengthSamples = 20;

    public Vector2[] points;
    public float aproxLength;
    public Rect rect;

    public BezierCurve(Vector2 main, Vector2 control1, Vector2 control2, Vector2 end)
    {
        points = [main, control1, control2, end];
        var previous = main;
        for (var i = 1; i <= LengthSamples; i++)
        {
            var next = Get((float)i / LengthSamples);
            aproxLength += Vector2.Distance(previous, next);
            previous = next;
        }

        var min = Vector2.Min(Vector2.Min(main, control1), Vector2.Min(control2, end));
        var max = Vector2.Max(Vector2.Max(main, control1), Vector2.Max(control2, end));
        rect = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The curve's point at t (clamped to [0, 1]).</summary>
    public Vector2 Get(float t) => Mathfx.CubicBezier(t, points[0], points[1], points[2], points[3]);
}
