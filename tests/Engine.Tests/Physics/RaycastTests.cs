/*
 * Covers 2D ray casts: hit order, the values in each hit, layer masks, rays that start inside a
 * shape, and colliders that are switched off or changed. Each test lays out named colliders and
 * compares the single, all-hits and point forms of the query, which have to agree. Expected
 * distances come from the edges of the shapes, not their centres.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class RaycastTests : HostFixture
{
    [Fact]
    public void A_zero_direction_is_the_point_query()
    {
        Box("Wide", 0f, 0f, 4f, 4f);
        Circle("Round", 0.5f, 0f, 1f);
        Box("Elsewhere", 5f, 0f);
        // This point lies inside Wide and about 0.27 from Round's centre, within its radius of 1,
        // so two colliders are hit.
        var point = new Vector2(0.25f, 0.1f);

        // With no direction there is nothing to travel along, so the length of 10 changes nothing
        // and distance and fraction stay 0.
        var hits = Physics2D.RaycastAll(point, Vector2.Zero, 10f);

        Assert.Equal(Names(Physics2D.OverlapPointAll(point)), Names(hits.Select(hit => hit.collider)));
        Assert.Equal(2, hits.Length);
        Assert.All(hits, hit => Assert.Equal((0f, point, 0f), (hit.distance, hit.point, hit.fraction)));
        Assert.Same(Physics2D.OverlapPoint(point), Physics2D.Raycast(point, Vector2.Zero).collider);
    }

    [Theory]
    [InlineData(-1, new[] { "Near", "Middle", "Far" })]
    [InlineData(1 << 8, new[] { "Middle" })]
    [InlineData((1 << 8) | 1, new[] { "Near", "Middle" })]
    [InlineData(1 << 9, new[] { "Far" })]
    [InlineData(1 << 3, new string[0])]
    public void The_layer_mask_filters_every_query(int mask, string[] expected)
    {
        // The colliders are created farthest first, so creation order cannot pass for distance
        // order.
        Box("Far", 8f, 0f, layer: 9);
        Box("Middle", 5f, 0f, layer: 8);
        Box("Near", 2f, 0f);

        Assert.Equal(expected, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, layerMask: mask).Select(hit => hit.collider)));
        // A miss is a hit whose collider is null, which matches FirstOrDefault on an empty list.
        Assert.Equal(expected.FirstOrDefault(), Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: mask).collider?.name);
        Assert.Equal(expected.Contains("Middle"), Physics2D.OverlapPoint(new Vector2(5f, 0f), mask) is not null);
    }

    [Fact]
    public void RaycastAll_is_in_distance_order_with_point_normal_distance_and_fraction()
    {
        Circle("Far", 8f, 0f, 0.5f);
        // This box spans y from -0.5 to 2.5, so the ray along y = 0 meets its left side at x = 4.5
        // even though its centre is at y = 1.
        Box("Middle", 5f, 1f, 1f, 3f);
        Box("Near", 2f, 0f);

        // The direction has length 3, yet the distances below are in world units, so the length of
        // the direction must not scale them.
        var endless = Physics2D.RaycastAll(Vector2.Zero, new Vector2(3f, 0f));
        var limited = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f);
        var short5 = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 5f);

        Assert.Equal(new[] { "Near", "Middle", "Far" }, Names(endless.Select(hit => hit.collider)));
        Assert.Equal(new[] { 1.5f, 4.5f, 7.5f }, endless.Select(hit => hit.distance).ToArray(), new Tolerance());
        // Fraction is distance over ray length, for example 1.5 / 10 = 0.15. The endless ray has
        // no finite length to divide by and reports 0.
        Assert.Equal(new[] { 0.15f, 0.45f, 0.75f }, limited.Select(hit => hit.fraction).ToArray(), new Tolerance());
        Assert.All(endless, hit => Assert.Equal(0f, hit.fraction));
        Assert.All(endless, hit => Assert.Equal(new Vector2(-1f, 0f), hit.normal));
        Assert.Equal(new Vector2(4.5f, 0f), endless[1].point);
        // A ray of length 5 reaches Middle at 4.5 but not Far at 7.5.
        Assert.Equal(new[] { "Near", "Middle" }, Names(short5.Select(hit => hit.collider)));
    }

    [Fact]
    public void A_ray_starting_inside_a_shape_hits_it_at_the_origin_facing_back()
    {
        Box("Around", 0f, 0f, 2f, 2f);

        // The origin is inside the box, so the distance is 0 and the normal is the reversed
        // direction, (0, -1), rather than that of a side.
        var hit = Physics2D.Raycast(new Vector2(0.5f, 0f), Vector2.UnitY, 5f);

        Assert.Equal(("Around", 0f, new Vector2(0.5f, 0f), new Vector2(0f, -1f)), (hit.collider?.name, hit.distance, hit.point, hit.normal));
        // The ray starts above the box and points away from it, so it misses.
        Assert.Null(Physics2D.Raycast(new Vector2(0f, 5f), Vector2.UnitY).collider);
    }

    public enum SwitchOff
    {
        Collider,
        Object,
        Parent,
    }

    [Theory]
    [InlineData(SwitchOff.Collider)]
    [InlineData(SwitchOff.Object)]
    [InlineData(SwitchOff.Parent)]
    public void A_disabled_collider_or_one_on_an_inactive_object_is_never_hit_until_it_is_back(SwitchOff how)
    {
        var parent = new SceneObject("Parent");
        var box = Box("Box", 3f, 0f);
        box.transform.SetParent(parent.transform);
        // Each case maps to one switch, so the same checks run whether the collider, its object or
        // its parent is turned off.
        Action<bool> turn = how switch
        {
            SwitchOff.Collider => on => box.enabled = on,
            SwitchOff.Object => on => box.sceneObject.SetActive(on),
            _ => on => parent.SetActive(on),
        };

        turn(false);
        var point = new Vector2(3f, 0f);
        Assert.Null(Physics2D.OverlapPoint(point));
        Assert.Empty(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX));
        Assert.Null(Physics2D.Raycast(point, Vector2.Zero).collider);
        Assert.False(box.OverlapPoint(point));
        // Switching off must not disturb the collider's own data, which stays readable.
        Assert.Equal(new Vector2(1f, 1f), box.size);

        turn(true);
        Assert.Same(box, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
    }

    [Fact]
    public void Queries_see_transforms_and_sizes_changed_since_the_last_frame()
    {
        var parent = new SceneObject("Parent");
        var box = Box("Box", 0f, 0f);
        box.transform.SetParent(parent.transform);
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));

        parent.transform.position = new Vector3(10f, 0f, 0f);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // The box now spans x from 9.5 to 10.5. Once its size is 0.5 it ends at 10.25, so the same
        // point misses.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(10.4f, 0f)));

        box.size = new Vector2(0.5f, 0.5f);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10.4f, 0f)));
    }

    /// <summary>
    /// Compares floats within 0.0001, because distances and fractions may carry rounding errors.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and a constant is a simple way to
        /// guarantee that for a tolerance.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
