/*
 * Checks which colliders a collider reports as overlapping it. Each test builds props with the
 * PhysicsScene helpers, calls Overlap on one of them and compares the filled list and the returned
 * count. The filter cases reuse one layout and vary trigger use and the layer mask, so the
 * expected names shrink as the filter tightens.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class OverlapTests : HostFixture
{
    private const int MiniGameItem = 9;

    [Theory]
    [InlineData(true, false, new[] { "TriggerProp", "SolidProp", "OtherLayer" })]
    [InlineData(false, false, new[] { "SolidProp", "OtherLayer" })]
    [InlineData(true, true, new[] { "TriggerProp", "SolidProp" })]
    [InlineData(false, true, new[] { "SolidProp" })]
    public void Overlap_returns_the_overlapping_colliders_the_filter_lets_through_and_never_itself(bool useTriggers, bool onlyItems, string[] expected)
    {
        var probe = Box("Probe", 0f, 0f, 2f, 2f, MiniGameItem);
        var trigger = Circle("TriggerProp", 1.2f, 0f, 0.5f, MiniGameItem);
        trigger.isTrigger = true;
        Box("SolidProp", -1.4f, 0.5f, layer: MiniGameItem);
        Box("OtherLayer", 0f, 1.2f);
        Box("FarProp", 5f, 0f, layer: MiniGameItem);
        // Turned by 45 degrees, this unit square's bounding box reaches in to about 0.89 on both
        // axes, inside the probe's edge at 1. Its flat side stays 0.5 from its centre while the
        // probe's corner is about 0.85 away, so the shapes never touch.
        Box("NearMiss", 1.6f, -1.6f, 1f, 1f, MiniGameItem).transform.eulerAngles = new Vector3(0f, 0f, 45f);
        var filter = new ContactFilter2D { useTriggers = useTriggers };
        if (onlyItems)
        {
            filter.SetLayerMask(1 << MiniGameItem);
        }

        // The list starts with the probe in it, so the test fails if Overlap appends to old
        // contents.
        var results = new List<Collider2D> { probe };
        var count = probe.Overlap(filter, results);

        Assert.Equal(expected, Names(results));
        Assert.Equal(expected.Length, count);
    }

    [Fact]
    public void A_disabled_collider_overlaps_nothing_and_is_found_by_none()
    {
        var probe = Box("Probe", 0f, 0f);
        var other = Box("Other", 0.5f, 0f);
        var results = new List<Collider2D>();

        other.enabled = false;
        Assert.Equal(0, probe.Overlap(new ContactFilter2D(), results));

        other.enabled = true;
        probe.enabled = false;
        Assert.Equal(0, probe.Overlap(new ContactFilter2D(), results));
        Assert.Equal(0, other.Overlap(new ContactFilter2D(), results));
        Assert.Empty(results);
    }
}
