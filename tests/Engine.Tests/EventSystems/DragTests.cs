/*
 * Drives whole mouse and touch gestures through the headless host and compares the exact order of
 * the journal lines. The tests fix when a press turns into a drag, which object owns the drag, and
 * how up, drop and end follow each other on release. Handler components that take only some kinds
 * show which object each event is routed to.
 */
using Engine;

namespace Engine.Tests.EventSystems;

public sealed class DragTests : EventFixture
{
    /// <summary>
    /// The distance is measured in a straight line and the limit itself counts: (6, 7) gives √85,
    /// about 9.2, and stays a click, while (6, 8) gives √100 = 10 and drags.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, false)]
    [InlineData(10f, 0f, true)]
    [InlineData(6f, 7f, false)] // 9.2 px
    [InlineData(6f, 8f, true)] // 10 px on the diagonal
    [InlineData(0f, -10f, true)]
    public void ADragBeginsTenPixelsFromThePressAndThenThereIsNoClick(float dx, float dy, bool drags)
    {
        Place(Make("A", null, typeof(AllEvents)), 0f, 0f);

        Host.Drag(At(50f, 50f), At(50f + dx, 50f + dy));

        // A handles drops too and is still under the pointer at release, so it receives its own
        // Drop, between PointerUp and EndDrag.
        var expected = drags
            ? new[] { "A.Select", "A.PointerDown", "A.InitializePotentialDrag", "A.BeginDrag", "A.Drag", "A.PointerUp", "A.Drop", "A.EndDrag" }
            : new[] { "A.Select", "A.PointerDown", "A.InitializePotentialDrag", "A.PointerUp", "A.PointerClick" };
        Assert.Equal(expected, PressEvents());
    }

    [Fact]
    public void DragAndEndStayWithTheDragObjectAfterThePointerLeavesItAndTheDropComesFirst()
    {
        Place(Make("Piece", null, typeof(DragOnly)), 0f, 0f);
        Place(Make("Slot", null, typeof(AllEvents)), 300f, 0f);

        // Slot covers x 300 to 400, so the pointer reaches it only with the last of the three
        // moves. Its enter therefore comes just before the third Drag, which still goes to Piece.
        Host.Drag(At(50f, 50f), At(350f, 50f), moves: 3);

        Assert.Equal(
            new[]
            {
                "Piece.InitializePotentialDrag", "Piece.BeginDrag", "Piece.Drag", "Piece.Drag", "Slot.PointerEnter", "Piece.Drag",
                "Slot.Drop", "Piece.EndDrag",
            },
            Events);
        Assert.Equal("Piece", EventJournal.LastDropped!.name);
    }

    [Fact]
    public void ADragHandlerOnTheParentOfAPressOnlyChildTakesTheDragAndTheChildGetsItsUpAtTheBegin()
    {
        var panel = Make("Panel", null, typeof(DragOnly));
        Place(Make("Item", panel, typeof(PressOnly)), 0f, 0f);

        // Thirty pixels is past the limit. Item gets its PointerUp as the drag begins, not at
        // release, and no click follows.
        Host.Drag(At(50f, 50f), At(80f, 50f));

        Assert.Equal(
            new[] { "Item.PointerDown", "Panel.InitializePotentialDrag", "Panel.BeginDrag", "Item.PointerUp", "Panel.Drag", "Panel.EndDrag" },
            Events);
    }

    [Fact]
    public void AMoveAndAReleaseInOneFrameStillDrag()
    {
        Place(Make("A", null, typeof(AllEvents)), 0f, 0f);
        Host.MoveMouse(50f, 50f);
        Host.PressMouseButton();
        Host.Step();

        Host.MoveMouse(70f, 50f);
        Host.ReleaseMouseButton();
        Host.Step();

        Assert.DoesNotContain("A.PointerClick", Events);
        // Skips Select, PointerDown and InitializePotentialDrag, which came from the press frame.
        // The rest comes from the one frame holding both the 20 px move and the release.
        Assert.Equal(new[] { "A.BeginDrag", "A.Drag", "A.PointerUp", "A.Drop", "A.EndDrag" }, PressEvents().Skip(3));
    }

    [Fact]
    public void ATouchIsAPointerWithItsFingerId()
    {
        Place(Make("A", null, typeof(AllEvents)), 0f, 0f);

        Host.BeginTouch(4, At(50f, 50f));
        Host.Step();
        Host.MoveTouch(4, At(50f, 80f));
        Host.Step();
        Host.EndTouch(4, At(50f, 80f));
        Host.Step();

        // UpdateSelected repeats while A is selected, so it is filtered out. Unlike a mouse
        // release, the lifted finger also ends with a PointerExit.
        Assert.Equal(
            new[]
            {
                "A.PointerEnter", "A.Select", "A.PointerDown", "A.InitializePotentialDrag", "A.BeginDrag", "A.Drag", "A.PointerUp", "A.Drop",
                "A.EndDrag", "A.PointerExit",
            },
            Events.Where(e => !e.EndsWith(".UpdateSelected")));
        Assert.Equal((4, PointerButton.Left), (EventJournal.LastPointerData[EventKind.EndDrag].pointerId, EventJournal.LastPointerData[EventKind.EndDrag].button));
    }
}
