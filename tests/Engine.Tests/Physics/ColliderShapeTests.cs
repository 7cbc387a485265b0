/*
 * Pins how 2D colliders turn offset, size, rotation, scale and polygon paths into a world shape.
 * Build creates one collider per case name, and the theory probes it with points just inside or
 * outside the expected outline. Two further tests cover the bounds of turned and disabled
 * colliders, and the ownership and index range of polygon paths.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class ColliderShapeTests : HostFixture
{
    /// <summary>
    /// A 2 by 2 square without its upper right quarter, listed counterclockwise. The point (1.5,
    /// 1.5) lies in the notch, so a convex hull would wrongly contain it.
    /// </summary>
    private static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };

    /// <summary>Builds one collider by a case name; each case pins one way the world shape follows its transform.</summary>
    private static Collider2D Build(string shape)
    {
        switch (shape)
        {
            case "box with offset":
                var offsetBox = Box("B", 0f, 0f, 2f, 1f);
                // The box is 2 wide and centred on x = 2, so it spans 1 to 3: 2.9 is inside and
                // -0.1 is outside.
                offsetBox.offset = new Vector2(2f, 0f);
                return offsetBox;
            case "box turned 90":
                var turned = Box("B", 0f, 0f, 2f, 0.5f);
                // The quarter turn swaps the extents to 0.25 on x and 1 on y, so (0, 0.9) is
                // inside and (0.9, 0) is not.
                turned.transform.eulerAngles = new Vector3(0f, 0f, 90f);
                return turned;
            case "box under a scaled parent":
                var parent = new SceneObject("P");
                parent.transform.localScale = new Vector3(2f, 3f, 1f);
                var child = Box("B", 0f, 0f);
                // With false the child keeps its local scale of 1 and takes on the parent's 2 by
                // 3, reaching 1 on x and 1.5 on y.
                child.transform.SetParent(parent.transform, worldPositionStays: false);
                return child;
            case "mirrored box with offset":
                var mirrored = Box("B", 0f, 0f);
                mirrored.offset = new Vector2(1f, 0f);
                // The negative scale flips the offset too, moving the centre from x = 1 to x = -1.
                mirrored.transform.localScale = new Vector3(-1f, 1f, 1f);
                return mirrored;
            case "circle stretched on y":
                var circle = Circle("C", 0f, 0f, 0.5f);
                // A circle stays round and takes the larger scale: 0.5 * 3 gives radius 1.5 in
                // every direction. So (1.45, 0) is inside, while (1.1, 1.1), about 1.56 from the
                // centre, is outside.
                circle.transform.localScale = new Vector3(1f, 3f, 1f);
                return circle;
            case "concave polygon":
                return Polygon(LShape);
            case "clockwise polygon":
                // Reversing the points flips the winding, which must not change what counts as
                // inside.
                return Polygon(LShape.Reverse().ToArray());
            case "polygon of two paths":
                var two = Polygon(new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) });
                // The count has to grow first, because SetPath throws for an index at or beyond
                // pathCount.
                two.pathCount = 2;
                two.SetPath(1, new Vector2[] { new(5, 0), new(6, 0), new(6, 1) });
                return two;
            default:
                // Three points on one line enclose no area, so even the middle point (1, 1) is not
                // a hit.
                return Polygon(new Vector2[] { new(0, 0), new(1, 1), new(2, 2) });
        }
    }

    [Theory]
    [InlineData("box with offset", 2.9f, 0f, true)]
    [InlineData("box with offset", -0.1f, 0f, false)]
    [InlineData("box turned 90", 0f, 0.9f, true)]
    [InlineData("box turned 90", 0.9f, 0f, false)]
    [InlineData("box under a scaled parent", 0.9f, 1.4f, true)]
    [InlineData("box under a scaled parent", 1.1f, 0f, false)]
    [InlineData("mirrored box with offset", -1f, 0f, true)]
    [InlineData("mirrored box with offset", 1f, 0f, false)]
    [InlineData("circle stretched on y", 0f, 1.45f, true)]
    [InlineData("circle stretched on y", 1.45f, 0f, true)]
    [InlineData("circle stretched on y", 1.1f, 1.1f, false)]
    [InlineData("concave polygon", 0.5f, 1.5f, true)]
    [InlineData("concave polygon", 1.5f, 0.5f, true)]
    [InlineData("concave polygon", 1.5f, 1.5f, false)]
    [InlineData("clockwise polygon", 0.5f, 1.5f, true)]
    [InlineData("clockwise polygon", 1.5f, 1.5f, false)]
    [InlineData("polygon of two paths", 0.5f, 0.5f, true)]
    [InlineData("polygon of two paths", 5.9f, 0.5f, true)]
    [InlineData("polygon of two paths", 3f, 0.5f, false)]
    [InlineData("points on a line", 1f, 1f, false)]
    public void The_world_shape_follows_offset_rotation_and_lossy_scale(string shape, float x, float y, bool inside)
    {
        var collider = Build(shape);
        var point = new Vector2(x, y);

        // The same answer is required from the collider itself and from the world query, which go
        // in by different entry points.
        Assert.Equal(inside, collider.OverlapPoint(point));
        Assert.Equal(inside, Physics2D.OverlapPoint(point) == collider);
    }

    [Fact]
    public void Bounds_are_the_world_box_and_stay_readable_on_a_disabled_collider()
    {
        var box = Box("B", 1f, 2f);
        box.transform.position = new Vector3(1f, 2f, 3f);
        box.transform.eulerAngles = new Vector3(0f, 0f, 45f);

        var turned = box.bounds;
        Assert.Equal(new Vector3(1f, 2f, 3f), turned.center);
        // A unit box turned 45 degrees is as wide as its diagonal, the square root of 2. The
        // centre keeps the transform's z of 3, but the box has no depth.
        Assert.Equal(MathF.Sqrt(2f), turned.size.X, 5);
        Assert.Equal(0f, turned.size.Z);

        // Rotation and size change after disabling, so the 4 by 2 result cannot be a value
        // remembered from before.
        box.enabled = false;
        box.transform.eulerAngles = Vector3.Zero;
        box.size = new Vector2(4f, 2f);
        Assert.Equal(new Vector3(4f, 2f, 0f), box.bounds.size);
    }

    [Fact]
    public void Paths_are_kept_in_local_space_and_handed_out_as_copies()
    {
        var polygon = Polygon(LShape);
        polygon.transform.position = new Vector3(10f, 0f, 0f);

        var path = polygon.GetPath(0);
        // Writing to the returned array must leave the collider's own path untouched.
        path[0] = new Vector2(99f, 99f);

        Assert.Equal(LShape, polygon.GetPath(0));
        // World (10.5, 1.5) less the position (10, 0) is local (0.5, 1.5), in the upright arm of
        // the L.
        Assert.True(polygon.OverlapPoint(new Vector2(10.5f, 1.5f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => polygon.SetPath(1, LShape));
        Assert.Throws<ArgumentOutOfRangeException>(() => polygon.GetPath(-1));
    }

    private static PolygonCollider2D Polygon(Vector2[] path)
    {
        var polygon = Add<PolygonCollider2D>("P", 0f, 0f);
        polygon.pathCount = 1;
        polygon.SetPath(0, path);
        return polygon;
    }
}
