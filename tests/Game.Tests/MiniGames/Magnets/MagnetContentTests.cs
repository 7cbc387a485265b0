/*
 * Checks the magnet board and the arrow lock as they ship, reading their data after opening each
 * panel in a prepared room. The magnet board is judged by MagnetSolver, which plays on copies and
 * leaves the open game alone; the arrows are compared with the clue picture in the room. Tap
 * targets are checked by hit tests, so an object covering a button or an arrow fails here.
 */
using Engine;
using Tarn.Game.MiniGames.Arrows;
using Tarn.Game.MiniGames.Magnets;

namespace Game.Tests.MiniGames.Magnets;

/// <summary>The shipped panels of "Level_G4" read back from the room: the magnet board by a search over its own rule, and the arrows against the picture the board shows.</summary>
public sealed class MagnetContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has its own harness,
    /// disposed after it.
    /// </summary>
    private readonly PanelHarness walk = new(new PreparedSave(MagnetRooms.Room));

    public void Dispose() => walk.Dispose();

    [Fact]
    public void TheMagnetBoardIsSolvable_NotSolvedAtTheStart_InTenToFortyMoves_WithFewSolvedStates()
    {
        var game = (G4Game)walk.OpenPanel(MagnetRooms.MagnetEntry).miniGame!;
        var solver = new MagnetSolver(game);

        // Must run before the state counts are read, because Solve fills them in; StartSolved is
        // worked out separately from the start cells.
        var solution = solver.Solve();

        Assert.NotNull(solution);
        Assert.False(solver.StartSolved);
        Assert.InRange(solution.Count, 10, 40);
        // Integer division sets the cap: 1000 reachable states allow at most 50 solved ones.
        Assert.InRange(solver.SolvedStates, 1, solver.ReachableStates / 20);
        Assert.Equal(3, game.resultArea.Length);
        Assert.Equal([1, 2, 2], new[] { G4Item.EItemType.Player, G4Item.EItemType.Positive, G4Item.EItemType.Negative }.Select(kind => game.items.Count(item => item.Kind == kind)));
    }

    [Fact]
    public void EveryMovableBlockHasItsStartCellInTheResetList_AndTheResultMarkersAreNotBlocks()
    {
        var game = (G4Game)walk.OpenPanel(MagnetRooms.MagnetEntry).miniGame!;
        var movable = game.items.Where(item => item.Kind != G4Item.EItemType.Wall).ToList();

        // Compares in order, so the reset list must follow the items' order as well as hold the
        // same blocks and cells.
        Assert.Equal(movable.Select(item => (item, item.Row, item.Col)), game.originPosition.Select(info => (info.item!, info.row, info.col)));
        Assert.All(game.resultArea, marker => Assert.DoesNotContain(marker, game.items));
        Assert.All(game.resultArea, marker => Assert.Equal(G4Item.EItemType.Result, marker.Kind));
        // The distinct count equals the item count only if no two blocks, walls included, share a
        // cell.
        Assert.Equal(game.items.Length, game.items.Select(item => (item.Row, item.Col)).Distinct().Count());
    }

    [Fact]
    public void TheArrowsStartUnsolved_HaveTheirPictureInTheRoomBehindTheMagnetPanel_AndEachTapHitsItsArrow()
    {
        // Taken before the panel opens, so it reflects the room as first entered.
        var hiddenAtStart = SceneObject.Find(MagnetRooms.Clue) is null;
        var game = (G4DoorGame)walk.OpenPanel(MagnetRooms.ArrowEntry).miniGame!;
        var clicks = MagnetRooms.Clicks(game);

        Assert.True(hiddenAtStart);
        Assert.Equal(5, game.items.Length);
        // One arrow needing a click is enough to make the start unsolved.
        Assert.Contains(clicks, count => count > 0);
        Assert.Equal(1024, (int)Math.Pow(4, game.items.Length));
        Assert.All(game.items, info => Assert.Equal(info.originValue, info.item!.direction));
        Assert.All(game.items, info => Assert.Same(info.item!.sceneObject, PanelHarness.FirstHitAt(info.item.transform.position)));
        // Order matters: the picture's arrows, in child order, must match the panel's items one by
        // one.
        Assert.Equal(game.items.Select(info => info.correctValue), CluePicture());
    }

    [Fact]
    public void EachMagnetButtonAndTheSwipeAreaAreHitByATapAtTheirCentre()
    {
        walk.OpenPanel(MagnetRooms.MagnetEntry);

        foreach (var name in MagnetRooms.Buttons.Values.Append("Undo button").Append("Reset button").Append("Swipe area"))
        {
            Assert.Equal(name, PanelHarness.FirstHitAt(PanelHarness.CentreOf(name))?.name);
        }
    }

    /// <summary>The directions of the picture's arrows, read while it is still inactive in the room.</summary>
    private static IReadOnlyList<G4DoorGameItem.EDirection> CluePicture()
    {
        var clue = SceneManager.GetActiveScene().GetRootObjects().Single(o => o.name == MagnetRooms.Clue);
        // ReadClue looks the picture up with SceneObject.Find and throws when it is not found, so
        // the object is switched on for the reading and off again even if that fails.
        clue.SetActive(true);
        try
        {
            return MagnetRooms.ReadClue();
        }
        finally
        {
            clue.SetActive(false);
        }
    }
}
