/*
 * Sends clicks and touches through the host to check which use areas are asked and what becomes of
 * the held prop. The constructor puts two props with one use each in the backpack, holds "key",
 * and records the cancel and use events in order. Area builds a collider with a sprite and a
 * TestArea that counts how often it is asked, so a test can tell an area that declined from one
 * that was skipped.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Props;
using Tarn.Game.World.Props;

namespace Game.Tests.Game.Core.Props;

/// <summary>The tap that uses a held prop, on a scene whose camera shows one world unit as 100 pixels.</summary>
public sealed class PropInputTests : IDisposable
{
    /// <summary>
    /// This screen point shows the world origin, so an area at x 0 lies under it.
    /// </summary>
    private static readonly Vector2 Centre = new(960f, 540f);

    private readonly GameHost game = new();
    private readonly PropTable table = new(("key", 1), ("rope", 1));
    private readonly List<string> events = new();

    public PropInputTests()
    {
        game.OpenSave();
        TestScene.MainCamera();
        Visitor.EventCenter.AddListener(EventConst.CancelHoldProp, () => events.Add(EventConst.CancelHoldProp));
        Visitor.EventCenter.AddListener<object>(EventConst.UseProp, args => events.Add($"{EventConst.UseProp} {((UserPropArgs)args).propID}"));
        Visitor.EventCenter.AddListener<object>(EventConst.UsePropInput, args => events.Add($"{EventConst.UsePropInput} {((UsePropInputArgs)args).useAreaPosition}"));
        Visitor.PropMgr.PickUpProp("key");
        Visitor.PropMgr.PickUpProp("rope");
        Visitor.PropMgr.HoldProp("key");
        game.Host.Step();
    }

    public void Dispose()
    {
        table.Dispose();
        game.Dispose();
    }

    [Fact]
    public void ATapOverAUIImageKeepsTheHold()
    {
        var area = Area("Door", "key", 0f);
        TestScene.Image(TestScene.Canvas(), "Bar", "UI");

        game.Host.Click(Centre);

        // The image takes the tap: the area behind it is not asked, and the hold does not end.
        Assert.Equal("key", Visitor.PropMgr.HoldingPropID);
        Assert.Equal(0, area.asked);
        Assert.Empty(events);
    }

    [Fact]
    public void ATapOnEmptySceneEndsTheHoldAndUsesNothing()
    {
        Area("Door", "key", 0f);

        // 1460 is 500 pixels right of the centre, so this tap lands 5 world units away from the
        // door.
        game.Host.Click(new Vector2(1460f, 540f));
        // This one does hit the door, but the first tap already ended the hold, so nothing may be
        // used and no second cancel is posted.
        game.Host.Click(Centre);

        Assert.Equal([EventConst.CancelHoldProp], events);
        Assert.True(Visitor.PropMgr.ContainsPropInBackpack("key"));
    }

    [Fact]
    public void OfTwoAcceptingAreasOnlyTheTopmostUsesTheProp()
    {
        var below = Area("Below", "key", 0f, sortingOrder: 0);
        // The area is shifted by 0.2 so that the position in the event tells which of the two used
        // the prop. It still covers the centre.
        var above = Area("Above", "key", 0.2f, sortingOrder: 3);

        game.Host.Click(Centre);

        Assert.Equal(["UseProp key", $"UsePropInput {new Vector3(0.2f, 0f, 0f)}", EventConst.CancelHoldProp], events);
        Assert.Equal((1, 0), (above.asked, below.asked));
    }

    [Fact]
    public void ADecliningAreaStillEndsTheHold_AndTheNextAreaIsAsked()
    {
        // The area wants "rope" while "key" is held, so its TryUseProp returns false and the tap
        // goes on to the door underneath.
        var rope = Area("Well", "rope", 0f, sortingOrder: 3);
        var key = Area("Door", "key", 0f);

        game.Host.BeginTouch(0, Centre);
        // The touch is still down after this step, so the tap is handled when it begins and not on
        // release.
        game.Host.Step();

        Assert.Equal((1, 1), (rope.asked, key.asked));
        Assert.Equal(["UseProp key", $"UsePropInput {Vector3.Zero}", EventConst.CancelHoldProp], events);
    }

    [Fact]
    public void AnAreaOffThePropUseLayerIsNotAsked()
    {
        var area = Area("Door", "key", 0f, layer: "Default");

        game.Host.Click(Centre);

        Assert.Equal(0, area.asked);
        // The area's layer hides it from the tap, which then counts as one on empty scene and ends
        // the hold.
        Assert.Equal([EventConst.CancelHoldProp], events);
    }

    [Fact]
    public void ASecondHoldSwitchesTheProp_AndATapIsStillHandledOnce()
    {
        var area = Area("Well", "rope", 0f);
        Visitor.PropMgr.HoldProp("rope");
        // Holding the same prop twice must not register the input twice, or the area would be
        // asked more than once for one tap.
        Visitor.PropMgr.HoldProp("rope");

        game.Host.Click(Centre);

        Assert.Equal(1, area.asked);
        Assert.Equal(["UseProp rope", $"UsePropInput {Vector3.Zero}", EventConst.CancelHoldProp], events);
    }

    [Fact]
    public void WaitingForTheTapCostsNoAllocation()
    {
        Area("Door", "key", 0f);
        game.Host.MoveMouse(Centre);
        game.Host.Step();
        // One call runs before measuring, so that what is allocated on first use does not count
        // against the loop.
        Visitor.PropMgr.ListenInput();

        // The counter belongs to the current thread, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            Visitor.PropMgr.ListenInput();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("key", Visitor.PropMgr.HoldingPropID);
    }

    private static TestArea Area(string name, string requirePropID, float x, int sortingOrder = 0, string layer = "PropUse")
    {
        var collider = TestScene.Box(name, x, 0f, 1f, layer);
        // The sorting order decides which of two overlapping areas is asked first; the higher one
        // wins.
        collider.sceneObject.AddComponent<SpriteRenderer>()!.sortingOrder = sortingOrder;
        var area = collider.sceneObject.AddComponent<TestArea>()!;
        area.requirePropID = requirePropID;
        return area;
    }

    private sealed class TestArea : PropUseAreaBase
    {
        public string requirePropID = "";
        public int asked;

        public override bool TryUseProp()
        {
            // Counted before the attempt, so a declined use is included.
            asked++;
            return Visitor.PropMgr.TryUseProp(requirePropID);
        }
    }
}
