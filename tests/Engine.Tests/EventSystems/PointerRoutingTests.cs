/*
 * Sends clicks, hovers, scrolls and touches at boxes placed on the screen and checks which object
 * each event reaches. Clicks and scrolls climb from the hit object to the nearest one with a
 * fitting handler, while enter and exit follow the chain of ancestors. Most tests read the result
 * from the shared journal; others ask EventSystem.current for its hits, its selection or whether
 * the pointer is over UI. Input is only queued until Host.Step handles it, so the grouping of
 * calls between steps is part of each case.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.EventSystems;

public sealed class PointerRoutingTests : EventFixture
{
    [Fact]
    public void AClickGoesToTheNearestAncestorWithAClickHandlerAndToEveryHandlerOnIt()
    {
        var top = Make("Top", null, typeof(ClickOnly));
        // Parent ends up with four click handlers: a normal one, a throwing one, a disabled one
        // and a last one. Only the first and last leave entries, so the exception does not stop
        // the loop and the disabled one is skipped. Top stays silent because the search ends at
        // Parent.
        var parent = Make("Parent", top, typeof(ClickOnly), typeof(ThrowingClick));
        var disabled = parent.AddComponent<ClickOnly>()!;
        disabled.enabled = false;
        var last = parent.AddComponent<ClickOnly>()!;
        Place(Make("Child", parent, typeof(DropOnly)), 0f, 0f);

        Host.Click(At(50f, 50f));

        Assert.Equal(new[] { "Parent.PointerClick", "Parent.PointerClick" }, Events);
        // Both entries read the same, so the receivers show which components ran; GetComponent
        // returns the first ClickOnly.
        Assert.Equal(new Component[] { parent.GetComponent<ClickOnly>()!, last }, EventJournal.Receivers);
        Assert.Contains(Host.Log.Lines, l => l.Message.Contains("click failed"));
    }

    [Fact]
    public void DownOnOneObjectAndUpOnAnotherSendsUpToThePressedOneAndNoClick()
    {
        Place(Make("A", null, typeof(PressOnly)), 0f, 0f);
        Place(Make("B", null, typeof(PressOnly)), 200f, 0f);

        Host.MoveMouse(50f, 50f);
        Host.PressMouseButton();
        Host.Step();
        // B covers x 200 to 300, so the release happens over B, yet the up still belongs to A,
        // where the press began.
        Host.MoveMouse(205f, 50f);
        Host.Step();
        Host.ReleaseMouseButton();
        Host.Step();

        Assert.Equal(new[] { "A.PointerDown", "A.PointerUp" }, PressEvents());
    }

    [Fact]
    public void EnterAndExitGoToTheObjectsLeftAndEnteredBelowTheirCommonAncestor()
    {
        // Root has no box of its own and is entered only through its children.
        var root = Make("Root", null, typeof(AllEvents));
        Place(Make("A", root, typeof(AllEvents)), 0f, 0f);
        Place(Make("B", root, typeof(AllEvents)), 200f, 0f);

        Host.MoveMouse(50f, 50f);
        Host.Step();
        // Enter runs from the hit object outwards to its ancestors.
        Assert.Equal(new[] { "A.PointerEnter", "Root.PointerEnter" }, Events);

        Events.Clear();
        Host.MoveMouse(250f, 50f);
        Host.Step();
        // Root is the common ancestor of A and B, so moving between them sends it neither exit nor
        // enter.
        Assert.Equal(new[] { "A.PointerExit", "B.PointerEnter" }, Events);

        Events.Clear();
        Host.MoveMouse(900f, 900f);
        Host.Step();
        Assert.Equal(new[] { "B.PointerExit", "Root.PointerExit" }, Events);
    }

    /// <summary>
    /// The pointer id is -1 minus the button number, so button 2 gives -3. Touches use their finger
    /// id instead, which keeps the two apart.
    /// </summary>
    [Theory]
    [InlineData(0, PointerButton.Left, -1)]
    [InlineData(1, PointerButton.Right, -2)]
    [InlineData(2, PointerButton.Middle, -3)]
    public void EachMouseButtonMakesItsOwnSequenceWithItsOwnPointerId(int button, PointerButton expected, int pointerId)
    {
        Place(Make("A", null, typeof(PressOnly)), 0f, 0f);

        Host.Click(At(50f, 50f), button);

        Assert.Equal(new[] { "A.PointerDown", "A.PointerUp", "A.PointerClick" }, PressEvents());
        var click = EventJournal.LastPointerData[EventKind.PointerClick];
        Assert.Equal((expected, pointerId), (click.button, click.pointerId));
    }

    [Fact]
    public void ButtonsHeldTogetherKeepSeparatePresses()
    {
        Place(Make("A", null, typeof(PressOnly)), 0f, 0f);
        Place(Make("B", null, typeof(PressOnly)), 200f, 0f);

        Host.MoveMouse(50f, 50f);
        Host.PressMouseButton(0);
        Host.Step();
        Host.MoveMouse(250f, 50f);
        Host.PressMouseButton(1);
        Host.Step();
        // Button 1 is released first, yet the left button's up is expected first, so the order
        // within a frame follows the buttons and not the calls. Both are released over B: the left
        // press began on A and gives no click, while the right one began on B and does.
        Host.ReleaseMouseButton(1);
        Host.ReleaseMouseButton(0);
        Host.Step();

        Assert.Equal(new[] { "A.PointerDown", "B.PointerDown", "A.PointerUp", "B.PointerUp", "B.PointerClick" }, PressEvents());
    }

    [Fact]
    public void ScrollGoesToTheScrollHandlerUnderThePointer()
    {
        var list = Make("List", null, typeof(AllEvents));
        Place(Make("Row", list, typeof(ClickOnly)), 0f, 0f);

        Host.MoveMouse(50f, 50f);
        Host.Scroll(new Vector2(0f, 1f));
        Host.Scroll(new Vector2(0f, 2f));
        Host.Step();
        // The two scrolls queued before the step are summed, 1 + 2 = 3, and arrive as one event.
        Assert.Equal(new Vector2(0f, 3f), EventJournal.LastPointerData[EventKind.Scroll].scrollDelta);
        // A second frame without new scroll input must send nothing, so the list below still holds
        // one line.
        Host.Step();

        Assert.Equal(new[] { "List.Scroll" }, PressEvents());
    }

    [Fact]
    public void EventsRunWhileTimeIsStopped()
    {
        Place(Make("A", null, typeof(PressOnly)), 0f, 0f);
        // With scaled time at zero, the click can only complete if event handling does not wait
        // for game time to advance.
        Time.timeScale = 0f;

        Host.Click(At(50f, 50f));

        Assert.Contains("A.PointerClick", Events);
    }

    [Fact]
    public void HitsComeUIFirstThenByPriorityAndPointerOverUIFollowsTheTopmostHit()
    {
        var scene = new SceneObject("SceneCaster").AddComponent<BoxRaycaster>()!;
        scene.isUI = false;
        // Even a priority of 100 leaves this caster last, because UI casters are ranked ahead of
        // the others before priorities are compared. Among the UI casters, Overlay's 1 beats the
        // fixture's 0.
        scene.priority = 100;
        var overlay = new SceneObject("Overlay").AddComponent<BoxRaycaster>()!;
        overlay.priority = 1;
        var prop = Make("Prop", null);
        scene.Add(prop, new Rect(0f, 0f, 500f, 500f));
        overlay.Add(Make("Dialog", null), new Rect(0f, 0f, 100f, 100f));
        Place(Make("Panel", null), 0f, 0f);

        var hits = EventSystem.current.RaycastAll(At(50f, 50f)).Select(h => h.sceneObject!.name);

        Assert.Equal(new[] { "Dialog", "Panel", "Prop" }, hits);
        Host.MoveMouse(50f, 50f);
        Host.Step();
        Assert.True(EventSystem.current.IsPointerOverUI());
        // At (300, 300) only Prop's 500 x 500 box is hit, and its caster is not UI.
        Host.MoveMouse(300f, 300f);
        Host.Step();
        Assert.False(EventSystem.current.IsPointerOverUI());
        Assert.Equal(prop, EventSystem.current.RaycastAll(At(300f, 300f)).Single().sceneObject);
    }

    [Fact]
    public void ATapOnUIStillCountsAsOverUIInTheFrameTheFingerLifts()
    {
        Place(Make("Panel", null), 0f, 0f);
        Host.BeginTouch(3, At(50f, 50f));
        Host.Step();
        Host.EndTouch(3, At(50f, 50f));
        Host.Step();

        // The finger is already lifted in this frame, but its last hit still answers; the next
        // frame drops it.
        Assert.True(EventSystem.current.IsPointerOverUI(3));

        Host.Step();
        Assert.False(EventSystem.current.IsPointerOverUI());
    }

    [Fact]
    public void ThereIsAlwaysOneEventSystemAndAnotherSharesItsState()
    {
        var first = EventSystem.current;
        var selectable = Make("Button", null, typeof(AllEvents));
        var second = new SceneObject("Second").AddComponent<EventSystem>()!;

        // The selection is made through the second system and read back through the first.
        second.SetSelected(selectable);

        Assert.NotNull(first);
        Assert.Same(first, EventSystem.current);
        Assert.Equal(selectable, first.currentSelectedGameObject);
    }

    [Fact]
    public void ExecuteSendsASyntheticEventToTheObjectOnlyAndChecksTheDataType()
    {
        var parent = Make("Parent", null, typeof(ClickOnly));
        var child = Make("Child", parent);

        // Execute looks at the given object only, so the child without a handler gives false.
        // ExecuteHierarchy climbs and returns the object that handled the event.
        Assert.False(ExecuteEvents.Execute(child, new PointerEventData(), EventKind.PointerClick));
        Assert.True(ExecuteEvents.Execute(parent, new PointerEventData(), EventKind.PointerClick));
        Assert.Equal(parent, ExecuteEvents.ExecuteHierarchy(child, new PointerEventData(), EventKind.PointerClick));
        // A click needs pointer data. The call throws before the handler runs, so the journal
        // keeps just the two entries from the calls above.
        Assert.Throws<ArgumentException>(() => ExecuteEvents.Execute(parent, new BaseEventData(), EventKind.PointerClick));
        Assert.Equal(new[] { "Parent.PointerClick", "Parent.PointerClick" }, Events);
    }
}
