/*
 * Checks which scroll view receives the drags made on an item inside it. View makes a scroll view
 * that records its drag events, and Item puts a collider and the forwarding component under one,
 * with or without a scroll view chosen by hand. A drag with the simulated mouse on the item should
 * then appear in one view's list as the four events in order.
 */
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Game.Tests.Framework.UIModule.Drag;

/// <summary>An item with a 2D collider at the origin forwards its drags to a scroll view above it.</summary>
[Collection("Engine")]
public sealed class TarnDragScrollRectTests : PointerScene
{
    private sealed class ProbeScroll : ScrollView
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The overrides do not call the base class, so nothing scrolls and the item stays at the
        /// origin for the next drag.
        /// </summary>
        public override void OnInitializePotentialDrag(PointerEventData eventData) => Calls.Add("potential");

        public override void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public override void OnDrag(PointerEventData eventData) => Calls.Add("drag");

        public override void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }

    [Fact]
    public void DragsGoToTheNearestScrollViewAbove_FoundAgainOnEnableAfterAMove()
    {
        var (first, second) = (View("First"), View("Second"));
        var item = Item(first);

        Host.Drag(ScreenOf(0f, 0f), ScreenOf(0.5f, 0f));
        // Keeps the world position, so the item is still under the pointer after the change of
        // parent.
        item.transform.SetParent(second.transform, true);
        // Switching the component off and on makes it look for its scroll view again, now above
        // the new parent.
        item.enabled = false;
        item.enabled = true;
        Host.Drag(ScreenOf(0f, 0f), ScreenOf(0.5f, 0f));

        // The first view has one round of events and no more, so the second drag did not reach it
        // as well.
        Assert.Equal(["potential", "begin", "drag", "end"], first.Calls);
        Assert.Equal(["potential", "begin", "drag", "end"], second.Calls);
    }

    [Fact]
    public void AScrollViewSetByHandIsKept()
    {
        var (above, chosen) = (View("Above"), View("Chosen"));
        var item = Item(above, chosen);

        // Enabling is when the search for a view happens, so this shows that a view already set is
        // not replaced by the parent.
        item.enabled = false;
        item.enabled = true;
        Host.Drag(ScreenOf(0f, 0f), ScreenOf(0.5f, 0f));

        Assert.Empty(above.Calls);
        Assert.Equal(["potential", "begin", "drag", "end"], chosen.Calls);
    }

    private static ProbeScroll View(string name) => new SceneObject(name).AddComponent<ProbeScroll>()!;

    private TarnDragScrollRect Item(ScrollView parent, ScrollView? chosen = null)
    {
        var made = Inactive("Item", 0f, 0f, size: 2f);
        made.transform.SetParent(parent.transform, true);
        var item = made.AddComponent<TarnDragScrollRect>()!;
        // Assigned before Start; null leaves the component to find the view itself.
        item.scrollView = chosen;
        Start(made);
        return item;
    }
}
