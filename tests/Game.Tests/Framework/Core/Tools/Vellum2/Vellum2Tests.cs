/*
 * Pins the numeric results of the Vellum2 helpers: angle and easing functions, Bezier, line and
 * circle geometry, and painting into a texture. The math tests call static functions with
 * hand-checkable inputs and need no host. The painting test creates a headless host first, then
 * draws and reads single pixels back.
 */
using System.Numerics;
using Engine;
using Vellum2;

namespace Game.Tests.Framework.Core.Tools.Vellum2;

[Collection("Engine")]
public sealed class Vellum2Tests
{
    /// <summary>
    /// Going from 350 to 10 covers 20 degrees forward, so halfway is 360, not wrapped to 0. The
    /// reverse goes 20 back from 10 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(10f, 30f, 0.5f, 20f)]
    public void ClerpCrossesTheSeamTheShortWay(float start, float end, float value, float expected) =>
        Assert.Equal(expected, Mathfx.Clerp(start, end, value), 3);

    [Fact]
    public void EasingsStartAndEndAtTheirEnds()
    {
        foreach (var ease in new Func<float, float, float, float>[] { Mathfx.Lerp, Mathfx.Hermite, Mathfx.Sinerp, Mathfx.Coserp, Mathfx.Berp })
        {
            Assert.Equal(2f, ease(2f, 6f, 0f), 4);
            Assert.Equal(6f, ease(2f, 6f, 1f), 4);
        }

        // SmoothStep takes the value first and then the range, and returns a 0 to 1 fraction; 50
        // lies past the range and is held at 1.
        Assert.Equal(0.5f, Mathfx.SmoothStep(5f, 0f, 10f));
        Assert.Equal(1f, Mathfx.SmoothStep(50f, 0f, 10f));
        Assert.InRange(Mathfx.GaussFalloff(0f, 1f), 0.9f, 1f);
        Assert.InRange(Mathfx.GaussFalloff(3f, 1f), 0f, 0.01f);
    }

    [Fact]
    public void CurveGeometry()
    {
        Vector2 p0 = new(0, 0), p1 = new(0, 1), p2 = new(1, 1), p3 = new(1, 0);

        // At 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so x = 3/8 + 1/8 = 0.5 and y = 3/8 + 3/8 =
        // 0.75.
        Assert.Equal(new Vector2(0.5f, 0.75f), Mathfx.CubicBezier(0.5f, p0, p1, p2, p3));
        // A parameter past 1 is clamped, so 2 gives the end point.
        Assert.Equal(p3, Mathfx.CubicBezier(2f, p0, p1, p2, p3));
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0.75f), Mathfx.NearestPointOnBezier(new Vector2(0.5f, 2f), p0, p1, p2, p3)) < 1e-3f);
        Assert.True(Mathfx.IsNearBezierTest(new Vector2(0.5f, 0.8f), p0, p1, p2, p3, 0.1f));
        Assert.False(Mathfx.IsNearBezierTest(new Vector2(0.5f, 0.3f), p0, p1, p2, p3, 0.1f));
        Assert.True(Mathfx.IntersectPoint(new(0, 0), new(2, 2), new(0, 2), new(2, 0), out var cross));
        Assert.Equal(new Vector2(1f, 1f), cross);
        Assert.False(Mathfx.IntersectPoint(new(0, 0), new(1, 0), new(0, 1), new(1, 1), out _));
        Assert.True(Mathfx.ThreePointCircle(new(1, 0), new(0, 1), new(-1, 0), out var center, out var radius));
        Assert.Equal((Vector2.Zero, 1f), (center, radius));
        Assert.Equal(new Vector2(0f, 2f), Mathfx.NearestPointOnCircle(new Vector2(0f, 5f), Vector2.Zero, 2f));
        // The strict form stops at the segment's end, x = 1; the other follows the endless line to
        // x = 3.
        Assert.Equal(new Vector3(1f, 0f, 0f), Mathfx.NearestPointStrict(Vector3.Zero, Vector3.UnitX, new Vector3(3f, 1f, 0f)));
        Assert.Equal(new Vector3(3f, 0f, 0f), Mathfx.NearestPoint(Vector3.Zero, Vector3.UnitX, new Vector3(3f, 1f, 0f)));
        var curve = new BezierCurve(p0, p1, p2, p3);
        // The exact length of this curve is 2, so the range allows 0.1 of sampling error.
        Assert.InRange(curve.aproxLength, 1.9f, 2.1f);
        // The curve itself peaks at y = 0.75, so a top of 1 shows that the rect encloses the
        // control points.
        Assert.Equal(Rect.MinMaxRect(0f, 0f, 1f, 1f), curve.rect);
    }

    [Fact]
    public void PaintingFillsTheBrushAndLeavesTheRest()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(20, 20);
        texture.SetPixels(Enumerable.Repeat(Color.black, 400).ToArray());

        Drawing.Paint(new Vector2(5f, 5f), 3f, Color.white, 1f, texture);
        Drawing.DrawLine(new Vector2(0f, 15f), new Vector2(19f, 15f), 2f, Color.red, texture);

        Assert.Equal(Color.white, texture.GetPixel(5, 5));
        // This pixel is 7 away from the brush centre, well outside the radius of 3.
        Assert.Equal(Color.black, texture.GetPixel(12, 5));
        Assert.Equal(Color.red, texture.GetPixel(10, 15));
        Assert.Equal(Color.black, texture.GetPixel(10, 10));
        Drawing.NumSamples = Drawing.Samples.Samples8;
        Assert.Equal(8, Drawing.Sample(Vector2.Zero).Length);
        // NumSamples is static and outlives the test, so it is set to Samples4 again for later
        // drawing.
        Drawing.NumSamples = Drawing.Samples.Samples4;
    }
}
