using System.Numerics;

namespace Vellum2;

/// <summary>A point of a Bézier path with its two controls and the curves to its neighbours.</summary>
public sealed class BezierPoint(Vector2 main, Vector2 control1, Vector2 control2)
{
    public Vector2 main = main;
    public Vector2 control1 = control1;
    public Vector2 control2 = control2;
    public BezierCurve? curve1;
    public BezierCurve? curve2;
}
