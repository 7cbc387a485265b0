/*
 * Checks that physics queries reflect scene changes made since the previous query. Each test
 * queries once, applies the change named by its case, and queries again with no Host.Step in
 * between. An answer kept from the first query would therefore fail the second. One test covers
 * where a collider is, the other the order that renderers give to stacked colliders.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

/// <summary>Queries answer from the world as it is now, even when several come between two frames and the scene changes in between.</summary>
public sealed class QueryFollowsChangesTests : HostFixture
{
    [Theory]
    [InlineData("parent moved")]
    [InlineData("own position")]
    [InlineData("resized")]
    [InlineData("offset")]
    [InlineData("parent scaled")]
    [InlineData("reparented")]
    public void A_change_between_two_queries_is_seen_by_the_second(string change)
    {
        // The holder stays at the origin and the box is a unit square, so x = 3 is empty at first.
        // Moves and the offset put the box's centre there, while a width or scale of 7 stretches
        // it to x = 3.5.
        var holder = new SceneObject("Holder");
        var elsewhere = new SceneObject("Elsewhere");
        elsewhere.transform.position = new Vector3(3f, 0f, 0f);
        var box = Box("Box", 0f, 0f);
        // Passing false keeps the local position, so under "Elsewhere" the box lands at x = 3.
        box.transform.SetParent(holder.transform, false);
        Host.Step();
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));

        switch (change)
        {
            case "parent moved": holder.transform.position = new Vector3(3f, 0f, 0f); break;
            case "own position": box.transform.localPosition = new Vector3(3f, 0f, 0f); break;
            case "resized": box.size = new Vector2(7f, 1f); break;
            case "offset": box.offset = new Vector2(3f, 0f); break;
            case "parent scaled": holder.transform.localScale = new Vector3(7f, 1f, 1f); break;
            case "reparented": box.transform.SetParent(elsewhere.transform, false); break;
        }

        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(3f, 0f)));
    }

    [Theory]
    [InlineData("renderer added", false)]
    [InlineData("renderer destroyed", true)]
    [InlineData("moved under a renderer", false)]
    public void Point_hits_are_ordered_by_the_renderers_there_are_now(string change, bool lowShown)
    {
        // High starts on top with order 5. Low wins by gaining order 7, by keeping order 1 once
        // High has no renderer, or by inheriting order 9 from Top.
        var high = Box("High", 0f, 0f);
        var low = Box("Low", 0f, 0f);
        var shown = high.sceneObject.AddComponent<SpriteRenderer>()!;
        shown.sortingOrder = 5;
        if (lowShown)
        {
            low.sceneObject.AddComponent<SpriteRenderer>()!.sortingOrder = 1;
        }

        // Top has no collider, so its order of 9 has no effect until Low becomes its child.
        var top = new SceneObject("Top").AddComponent<SpriteRenderer>()!;
        top.sortingOrder = 9;
        Assert.Equal("High", Physics2D.OverlapPoint(Vector2.Zero)!.name);

        switch (change)
        {
            case "renderer added": low.sceneObject.AddComponent<SpriteRenderer>()!.sortingOrder = 7; break;
            // DestroyImmediate removes the renderer at once, which matters because no frame runs
            // before the next query.
            case "renderer destroyed": EngineObject.DestroyImmediate(shown); break;
            case "moved under a renderer": low.transform.SetParent(top.transform, true); break;
        }

        Assert.Equal("Low", Physics2D.OverlapPoint(Vector2.Zero)!.name);
    }
}
