/*
 * Pins down the order in which point queries list colliders stacked on one spot. The constructor
 * supplies the sorting layers, and the Shown helpers give an object a renderer with a layer, order
 * and z. Each test then queries the origin and compares the names in sequence.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class PointQueryOrderTests : HostFixture
{
    /// <summary>
    /// The layer list runs from back to front, so the tests need it in place before they assign
    /// layer names to renderers.
    /// </summary>
    public PointQueryOrderTests() =>
        Host.Context.UseContent(new MemoryContentProvider().Add("ProjectSettings.json", """{"sortingLayers": ["Default", "Middle", "Front"]}"""));

    [Fact]
    public void Point_hits_come_topmost_first_by_sorting_layer_then_order_then_nearer_z_and_unrendered_last()
    {
        // The boxes are created out of the expected order. Middle-100 still beats Default3Near,
        // since the layer is compared before the order, and z decides only between the two boxes
        // at order 3.
        Shown(Box("Unshown", 0f, 0f), null);
        Shown(Box("Default0", 0f, 0f), ("Default", 0, 0f));
        Shown(Box("Front-5", 0f, 0f), ("Front", -5, 0f));
        Shown(Box("Default3Near", 0f, 0f), ("Default", 3, -1f));
        Shown(Box("Default3Far", 0f, 0f), ("Default", 3, 2f));
        Shown(Box("Middle-100", 0f, 0f), ("Middle", -100, 5f));

        var expected = new[] { "Front-5", "Middle-100", "Default3Near", "Default3Far", "Default0", "Unshown" };
        Assert.Equal(expected, Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        Assert.Equal("Front-5", Physics2D.OverlapPoint(Vector2.Zero)?.name);
        Assert.Equal(expected, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.Zero).Select(hit => hit.collider)));
    }

    [Fact]
    public void Equal_places_go_by_instance_id_and_a_renderer_on_an_ancestor_counts()
    {
        // "Second" is created before "First", so the tie at order 1 puts it ahead. Child has no
        // renderer itself and takes order 2 from its parent.
        var second = Box("Second", 0f, 0f);
        var first = Box("First", 0f, 0f);
        Shown(second, ("Default", 1, 0f));
        Shown(first, ("Default", 1, 0f));
        var parent = new SceneObject("Parent");
        Shown(parent, ("Default", 2, 0f));
        var child = Box("Child", 0f, 0f);
        child.transform.SetParent(parent.transform);

        Assert.Equal(new[] { "Child", "Second", "First" }, Names(Physics2D.OverlapPointAll(Vector2.Zero)));
    }

    private static void Shown(Collider2D collider, (string Layer, int Order, float Z)? place) => Shown(collider.sceneObject, place);

    private static void Shown(SceneObject sceneObject, (string Layer, int Order, float Z)? place)
    {
        if (place is not { } given)
        {
            return;
        }

        var renderer = sceneObject.AddComponent<SpriteRenderer>()!;
        renderer.sortingLayerName = given.Layer;
        renderer.sortingOrder = given.Order;
        var position = sceneObject.transform.position;
        // Changing z alone keeps the collider over the queried point.
        sceneObject.transform.position = position with { Z = given.Z };
    }
}
