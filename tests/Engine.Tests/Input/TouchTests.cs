/*
 * Follows fingers through their phases, one Host.Step per frame: Began, Moved or Stationary,
 * Ended, then gone. Touches are read by index from 0 to touchCount - 1, whereas the host reports
 * them by finger id.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public sealed class TouchTests : HostFixture
{
    [Fact]
    public void AFingerMovesAndStaysWithDeltasAndLeavesTheFrameAfterItEnded()
    {
        Host.BeginTouch(7, new Vector2(10f, 10f));
        Host.Step();
        var began = Engine.Input.GetTouch(0);
        Host.MoveTouch(7, new Vector2(15f, 10f));
        // Two moves in one frame become one: the delta runs from the last frame's position, (20,
        // 12) - (10, 10) = (10, 2), not from the move before.
        Host.MoveTouch(7, new Vector2(20f, 12f));
        Host.Step();
        var moved = Engine.Input.GetTouch(0);
        Host.Step();
        var stayed = Engine.Input.GetTouch(0);
        Host.EndTouch(7, new Vector2(20f, 12f));
        Host.Step();
        var ended = Engine.Input.GetTouch(0);
        // Ended is shown for a single frame; after this step the list is empty and index 0 is out
        // of range.
        Host.Step();

        Assert.Equal(new Touch(7, new Vector2(10f, 10f), Vector2.Zero, TouchPhase.Began), began);
        Assert.Equal(new Touch(7, new Vector2(20f, 12f), new Vector2(10f, 2f), TouchPhase.Moved), moved);
        Assert.Equal(TouchPhase.Stationary, stayed.phase);
        Assert.Equal(TouchPhase.Ended, ended.phase);
        Assert.Equal(0, Engine.Input.touchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(0));
    }

    [Fact]
    public void AFingerThatBeginsAndEndsWithinOneFrameShowsBothPhasesInTurn()
    {
        Host.BeginTouch(1, new Vector2(5f, 5f));
        Host.BeginTouch(-1, new Vector2(5f, 5f)); // the mouse's id: refused
        Host.BeginTouch(int.MinValue, new Vector2(5f, 5f));
        Host.BeginTouch(2, new Vector2(50f, 5f));
        // Finger 1 ends before any frame has shown it, so its end is held back for the second step
        // and Began is not lost.
        Host.EndTouch(1, new Vector2(5f, 5f));
        Host.Step();
        var first = Enumerable.Range(0, Engine.Input.touchCount).Select(i => Engine.Input.GetTouch(i)).ToList();
        Host.Step();
        var second = Enumerable.Range(0, Engine.Input.touchCount).Select(i => Engine.Input.GetTouch(i)).ToList();

        Assert.Equal(new[] { (1, TouchPhase.Began), (2, TouchPhase.Began) }, first.Select(t => (t.fingerId, t.phase)));
        Assert.Equal(new[] { (1, TouchPhase.Ended), (2, TouchPhase.Stationary) }, second.Select(t => (t.fingerId, t.phase)));
    }
}
