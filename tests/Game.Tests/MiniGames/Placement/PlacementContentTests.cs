/*
 * Reads the toy box and its room as loaded, without dragging anything. The first test moves props
 * by setting their transforms: PlacementSolver computes places, the props are put there, and the
 * props' own overlap test then judges the result. The second only looks at what a tap in the
 * closed room would reach.
 */
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Placement;

/// <summary>The shipped toy box read back from "Level_D1": a tidy arrangement a hand can find, a start that is not one, and nothing else in the props' way.</summary>
public sealed class PlacementContentTests
{
    [Fact]
    public void ASearchOnATenthGridFindsAnArrangementThatHoldsUnderNudges_TheStartOverlaps_AndOnlyTheSixPropsLieOnTheItemLayer()
    {
        using var walk = new PanelHarness(new PreparedSave(PlacementRooms.Room, [PlacementRooms.GunId], []));
        var root = walk.OpenPanel(PlacementRooms.Entry);
        var game = (D1Game)root.miniGame!;
        walk.Game.WaitUntil(() => game.items.All(item => item.sceneObject.activeInHierarchy), "Every prop showing in the box");
        var starts = game.items.Select(item => item.transform.position).ToList();
        var itemLayer = Layer.NameToLayer("MiniGameItem");

        Assert.True(PlacementSolver.AnyOverlap(game), "The props start apart.");
        // Each prop id must occur exactly once: a duplicate or a missing one makes the sorted list
        // differ from the enum's values.
        Assert.Equal(Enum.GetValues<D1Item.EPropID>(), game.items.Select(item => item.propID).Order());
        Assert.All(game.items, item => Assert.True(item.useOffset, item.name + " jumps to the finger"));
        Assert.All(game.items, item => Assert.True(item.saveAreaBorder!.IsInSaveArea(PlacementSolver.Rect(item), out _), item.name + " starts outside the frame"));
        // Inactive colliders count too, and the comparison below is ordered, so the props must
        // come in the same order in the hierarchy as in items.
        var onLayer = root.GetComponentsInChildren<Collider2D>(true).Where(c => c.sceneObject.layer == itemLayer).ToList();
        Assert.Equal(game.items.Select(item => (Collider2D)item._collider2D!), onLayer);

        // Arrange only computes; the props stay put until the loop sets them, which
        // HoldsUnderNudges needs because it reads their current positions. Places are kept more
        // than 0.2 apart, so one prop nudged by 0.1 still leaves more than 0.1.
        var targets = PlacementSolver.Arrange(game);
        Assert.NotNull(targets);
        for (var i = 0; i < targets.Length; i++)
        {
            game.items[i].transform.position = targets[i];
        }

        Assert.True(PlacementSolver.HoldsUnderNudges(game), "The arrangement breaks when a prop moves a tenth.");
        for (var i = 0; i < starts.Count; i++)
        {
            game.items[i].transform.position = starts[i];
        }
    }

    [Fact]
    public void TheGunLiesInTheRoomInView_AndTheTidyBoxPictureHangsUncovered()
    {
        using var walk = new PanelHarness(new PreparedSave(PlacementRooms.Room));

        Assert.Equal(PlacementRooms.Gun, PanelHarness.FirstHitAt(PanelHarness.CentreOf(PlacementRooms.Gun))?.name);
        Assert.Equal(PlacementRooms.Entry, PanelHarness.FirstHitAt(PanelHarness.CentreOf(PlacementRooms.Entry))?.name);
        var picture = PanelHarness.CentreOf("Tidy box picture");
        Assert.InRange(MathF.Abs(picture.X), 0f, 8f);
        Assert.InRange(MathF.Abs(picture.Y), 0f, 4.5f);
    }
}
