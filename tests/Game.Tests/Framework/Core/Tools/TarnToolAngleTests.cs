/*
 * Pins the angle, rotation and plane-geometry helpers of TarnTool to worked values, so a changed
 * sign, zero direction or edge rule shows up as a failing case. Most tests are pure number checks
 * that call a helper and compare the result, with a tolerance where trigonometry rounds. The tests
 * that need transforms or colliders first create a HeadlessHost and hold it with using, so it is
 * disposed when the test ends.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests here do not overlap with
/// others that create a host.
/// </summary>
[Collection("Engine")]
public sealed class TarnToolAngleTests
{
    /// <summary>
    /// Left is 0 and the angle grows counter-clockwise: down 90, right 180, up 270. Two equal
    /// points have no direction and give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 270f)]
    [InlineData(1f, 0f, 180f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, -1f, 90f)]
    [InlineData(0f, 0f, 0f)]
    public void PointToAngerMeasuresFromTheLeft(float x, float y, float expected) =>
        Assert.Equal(expected, TarnTool.PointToAnger(Vector2.Zero, new Vector2(x, y)), 3);

    /// <summary>
    /// The result lies from 0 up to but not including 360: 360 folds to 0, and 725 loses two full
    /// turns to give 5.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    public void RotationBetween360(float angle, float expected) => Assert.Equal(expected, TarnTool.RotationBetween360(angle));

    /// <summary>
    /// Here zero is straight up and clockwise is negative, so (1, 1) gives -45. This differs from
    /// PointToAnger, which starts at the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, -1f, -180f)]
    [InlineData(1f, 1f, -45f)]
    public void ZAngleOfADirection(float x, float y, float expected) =>
        Assert.Equal(expected, TarnTool.GetZAngleByDirection(new Vector2(x, y)), 3);

    /// <summary>
    /// The goal is first seen as two equivalent angles, such as 350 and -10, and the one nearer to
    /// the current angle wins. From 200 the distances are 150 and 210, so 350 is returned; from 170
    /// both are 180, and the tie goes to -10.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -10f)]
    [InlineData(200f, 350f, 350f)]
    [InlineData(170f, 350f, -10f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(0f, -370f, -10f)]
    public void NearestRotationPicksTheCloserTurn_ATieGoesToTheNonPositive(float current, float goal, float expected) =>
        Assert.Equal(expected, TarnTool.GetNearestRotation(current, goal));

    [Fact]
    public void LookAtDirectionTurnsTheWorldZ_AndKeepsItForNoDirection()
    {
        using var host = new HeadlessHost();
        var target = new SceneObject("Arrow").transform;

        // Pointing right is -90, the offset makes it -80, and eulerAngles reports that as 280.
        TarnTool.LookAtDirection(target, new Vector2(1f, 0f), zOffset: 10f);
        Assert.Equal(280f, target.eulerAngles.Z, 3);
        // A zero vector has no angle, so the rotation set before must survive.
        TarnTool.LookAtDirection(target, Vector2.Zero);
        Assert.Equal(280f, target.eulerAngles.Z, 3);
        TarnTool.LookAtDirection(target, new Vector2(-1f, 0f));
        Assert.Equal(90f, target.eulerAngles.Z, 3);
    }

    [Fact]
    public void PointsAndRadians()
    {
        // A quarter turn counter-clockwise takes (1, 0) to (0, 1). The comparison allows for
        // rounding, since a float cosine of 90 degrees is not exactly 0.
        var turned = TarnTool.Rotation2Point(new Vector2(1f, 0f), 90f);

        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
        Assert.Equal(MathF.PI, TarnTool.Rotation2Radian(180f));
        Assert.Equal(180f, TarnTool.Radian2Rotation(MathF.PI));
        // The result is not folded into one turn: 450 is 360 above the 90 that LookAtDirection
        // gives for the same direction.
        Assert.Equal(450f, TarnTool.GetRotationZ(new Vector2(-1f, 0f)), 3);
    }

    /// <summary>
    /// The slanted edge is x + y = 1, so (0.5, 0.5) lies on it and counts, while (0.6, 0.6) sums to
    /// 1.2 and falls outside.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0.6f, 0.6f, false)]
    public void PointInTriangleCountsEdgesAsInside(float x, float y, bool expected) =>
        Assert.Equal(expected, TarnTool.IsPointInTriangle(new Vector3(x, y, 0f), Vector3.Zero, Vector3.UnitX, Vector3.UnitY));

    /// <summary>
    /// All three corners lie on the x axis, so the area is zero and even a point equal to a corner
    /// is refused.
    /// </summary>
    [Fact]
    public void ADegenerateTriangleHoldsNoPoint() =>
        Assert.False(TarnTool.IsPointInTriangle(Vector3.Zero, Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX));

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(3f, 1f, true)]
    [InlineData(3f, 3f, false)]
    [InlineData(-1f, 1f, false)]
    public void PositionInAnLShapedPolygon(float x, float y, bool expected)
    {
        // The corner from (2, 2) to (4, 4) is cut out. (3, 3) is therefore outside although it
        // lies within the shape's bounding box.
        Vector2[] shape = [new(0, 0), new(4, 0), new(4, 2), new(2, 2), new(2, 4), new(0, 4)];

        Assert.Equal(expected, TarnTool.IsPositionInPoly(shape, new Vector2(x, y)));
    }

    /// <summary>
    /// The limit per axis is half the size plus the threshold: 1 + 0.5 = 1.5 on x and y, 0 + 0.5 on
    /// z. A point exactly on the limit is inside.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 0f, true)]
    [InlineData(1.6f, 0f, 0f, false)]
    [InlineData(0f, -1.5f, 0.5f, true)]
    [InlineData(0f, 0f, 0.6f, false)]
    public void PointInAreaWithThreshold(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, TarnTool.IsPointInArea(new Vector3(x, y, z), Vector3.Zero, new Vector3(2f, 2f, 0f), 0.5f));

    [Fact]
    public void SmoothCurveRunsThroughTheEndsAndBendsTowardTheMiddle()
    {
        var curve = TarnTool.ExchangeSmoothCurve([Vector3.Zero, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f)], 1.5f);

        Assert.Equal(6, curve.Length);
        Assert.Equal(Vector3.Zero, curve[0]);
        Assert.Equal(new Vector3(2f, 0f, 0f), curve[^1]);
        // Index 2 of six points is t = 2/5. The quadratic curve there is 0.48 * (1, 2) + 0.16 *
        // (2, 0) = (0.8, 0.96), so the middle point pulls the curve without lying on it.
        Assert.True(Vector3.Distance(new Vector3(0.8f, 0.96f, 0f), curve[2]) < 1e-5f);
        Assert.Empty(TarnTool.ExchangeSmoothCurve([], 3f));
        Assert.Equal([Vector3.One, Vector3.One], TarnTool.ExchangeSmoothCurve([Vector3.One], 2f));
    }

    [Fact]
    public void BoundsCombineRenderersAndColliders()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root");
        var box = new SceneObject("Box");
        box.transform.SetParent(root.transform, false);
        box.transform.position = new Vector3(3f, 0f, 0f);
        box.AddComponent<BoxCollider2D>()!.size = new Vector2(2f, 2f);

        // The tree has no renderer, so the bounds come from the collider alone: centre 3 with half
        // size 1 gives x from 2 to 4.
        var bounds = TarnTool.GetRendersBounds(root.transform, includeInactive: false);

        Assert.Equal((new Vector3(2f, -1f, 0f), new Vector3(4f, 1f, 0f)), (Xy(bounds.min), Xy(bounds.max)));
        Assert.Equal(default, TarnTool.CombineBounds([]));
        Assert.Equal(default, TarnTool.GetRendersBounds((Renderer[]?)null));
    }

    [Fact]
    public void TheNearestPathHoldsTheNearestWorldVertex()
    {
        using var host = new HeadlessHost();
        var polygon = new SceneObject("Shape").AddComponent<PolygonCollider2D>()!;
        polygon.pathCount = 2;
        polygon.SetPath(0, [new(0, 0), new(1, 0), new(0, 1)]);
        polygon.SetPath(1, [new(5, 5), new(6, 5), new(5, 6)]);
        // The move separates local from world space. The query and the nearest vertex are in world
        // space, while the returned path keeps local points, so local (5, 5) is reported as (15,
        // 5). Without the transform, (6, 5) would look nearest.
        polygon.transform.position = new Vector3(10f, 0f, 0f);

        var path = TarnTool.GetNearestPaths(new Vector2(14f, 4f), polygon, out var nearest);

        Assert.Equal(new Vector2(5f, 5f), path![0]);
        Assert.Equal(new Vector2(15f, 5f), nearest);
    }

    /// <summary>
    /// Flattens z, so the bounds comparison depends on x and y only.
    /// </summary>
    private static Vector3 Xy(Vector3 value) => new(value.X, value.Y, 0f);
}
