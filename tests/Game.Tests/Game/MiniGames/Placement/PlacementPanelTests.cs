/*
 * Plays the toy box through the panel harness, from a prepared save to the released prop. The
 * tests place props directly or through saved text, and use a tiny drag wherever they need a
 * release, since that is when the box checks whether it is solved. Each test builds its own
 * harness, which Dispose closes.
 */
using System.Numerics;
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.Placement;
using Tarn.Framework.Core;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Placement;

/// <summary>The shipped toy box in "Level_D1", headless: the solve check at a release, the saved positions, the drawing order.</summary>
public sealed class PlacementPanelTests : IDisposable
{
    private PanelHarness? walk;

    public void Dispose() => walk?.Dispose();

    [Fact]
    public void AllPropsApartWithTheGunLocked_DoNotSolveAtARelease_AndTheNextReleaseAfterTheUnlockSolves()
    {
        // No unlocked games are given here, so the gun starts locked and its prop is hidden.
        walk = new PanelHarness(new PreparedSave(PlacementRooms.Room));
        var game = (D1Game)walk.OpenPanel(PlacementRooms.Entry).miniGame!;
        // Gives one world position per prop, in the order of the items, with all props apart.
        // Writing the positions moves the props without a release, so nothing is checked yet.
        var targets = PlacementSolver.Arrange(game)!;
        for (var i = 0; i < targets.Length; i++)
        {
            game.items[i].transform.position = targets[i];
        }

        var shoe = game.items.Single(item => item.propID == D1Item.EPropID.Shoe);
        Nudge(shoe);
        // Stored at once, because the same flag is read twice more below and is true at the end.
        var lockedRelease = Visitor.MiniGame.IsUnlock(PlacementRooms.Id);
        Visitor.MiniGame.Unlock(PlacementRooms.GunId);
        // The gun's prop shows up some frames after the unlock, and the release has to come after
        // that.
        walk.Game.WaitUntil(() => game.items.All(item => item.sceneObject.activeInHierarchy), "The gun showing in the box");
        // Still unsolved although every prop is present and apart: the unlock alone does not run
        // the check.
        var afterUnlock = Visitor.MiniGame.IsUnlock(PlacementRooms.Id);
        Nudge(shoe);

        Assert.False(lockedRelease);
        Assert.False(afterUnlock);
        Assert.True(Visitor.MiniGame.IsUnlock(PlacementRooms.Id));
    }

    [Fact]
    public void ASavedArrayInAnotherOrderRestoresEachPropByItsId_AndAPropWithoutARecordStaysPut()
    {
        // The ids come as 4, 0, 2, so restoring by place in the array instead of by id would put
        // the props wrong.
        const string Saved = """
            [{"itemPropID":4,"localPos":{"x":1.5,"y":0.5,"z":0}},{"itemPropID":0,"localPos":{"x":-1.2,"y":0.9,"z":0}},
             {"itemPropID":2,"localPos":{"x":0.6,"y":-1.1,"z":0}}]
            """;
        walk = new PanelHarness(new PreparedSave(PlacementRooms.Room, [], [], new Dictionary<string, string> { [PlacementRooms.SaveKey] = Saved }));
        var game = (D1Game)walk.OpenPanel(PlacementRooms.Entry).miniGame!;

        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), LocalOf(game, D1Item.EPropID.Bottle));
        Assert.Equal(new Vector3(-1.2f, 0.9f, 0f), LocalOf(game, D1Item.EPropID.Rockets));
        Assert.Equal(new Vector3(0.6f, -1.1f, 0f), LocalOf(game, D1Item.EPropID.Shoe));
        // The saved text has no record for this prop, so this is its position from the scene.
        Assert.Equal(new Vector3(0.4f, 0.3f, 0f), LocalOf(game, D1Item.EPropID.GamePad));
        Assert.DoesNotContain(walk.Host.Log.Warnings, w => w.Contains(PlacementRooms.SaveKey));
    }

    [Fact]
    public void TheDraggedPropIsDrawnOnTop_AndTheOrderStartsAgainFromZeroAfterThePanelHides()
    {
        // The gun counts as unlocked from the start, so all props take part in the drawing order.
        walk = new PanelHarness(new PreparedSave(PlacementRooms.Room, [PlacementRooms.GunId], []));
        var root = walk.OpenPanel(PlacementRooms.Entry);
        var game = (D1Game)root.miniGame!;
        walk.Game.WaitUntil(() => game.items.All(item => item.sceneObject.activeInHierarchy), "Every prop showing");
        var shoe = game.items.Single(item => item.propID == D1Item.EPropID.Shoe);

        Nudge(shoe);
        // Strictly lower for each other prop, so a shared top order would fail.
        var shoeOnTop = game.items.All(item => item == shoe || item._sr!.sortingOrder < shoe._sr!.sortingOrder);
        // Taken while the box is still open, since the tap below closes it.
        var atShoe = PanelHarness.FirstHitAt(shoe.transform.position)?.name;
        walk.TapAt(new Vector3(7.5f, -4f, 0f));
        walk.Game.WaitUntil(() => !root.IsActive, "The box closing");
        // The counter is static and outlives the panel, so it is read after the hide and before
        // the reopening, which gives out orders again.
        var afterHide = D1Item.TopSortingOrder;
        walk.OpenPanel(PlacementRooms.Entry);

        Assert.True(shoeOnTop);
        Assert.Equal("Shoe", atShoe);
        Assert.Equal(0, afterHide);
        // Sorted before comparing: the orders must be 0 up to the count less one without gaps or
        // repeats, whichever prop has which.
        Assert.Equal(Enumerable.Range(0, game.items.Length), game.items.Select(item => item._sr!.sortingOrder).Order());
    }

    /// <summary>
    /// Single makes a missing or doubled id fail here rather than compare the wrong prop.
    /// </summary>
    private static Vector3 LocalOf(D1Game game, D1Item.EPropID id) => Round(game.items.Single(item => item.propID == id).transform.localPosition);

    /// <summary>
    /// Three decimals hide the float noise of positions, so they can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    /// <summary>A short drag of the prop from its centre, a little to the right and back.</summary>
    private void Nudge(D1Item item)
    {
        // The start point is the prop's present centre, so the drag grips it wherever the test has
        // put it. The shift of 0.05 is small enough to leave an arrangement apart.
        var at = item.transform.position;
        PlacementRooms.DragBy(walk!, at, new Vector3(0.05f, 0f, 0f));
        walk!.Host.Step();
    }
}
