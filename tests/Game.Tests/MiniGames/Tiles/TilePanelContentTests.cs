/*
 * Runs each shipped tile panel inside its own room, on a save prepared to start there. A test
 * looks the panel up by name, opens it through the harness and lets the panel's Plan turn the
 * tiles' present values into clicks, which TileRooms then taps. A plan is a snapshot: it fits only
 * the values it was made from, so it is made again once the tiles have changed. Results are mostly
 * gathered first and asserted at the end, because later steps change the state that earlier
 * readings describe.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.World.MiniGames;

namespace Game.Tests.MiniGames.Tiles;

/// <summary>
/// The six shipped tile panels in their rooms, headless through the panel harness: each is a real
/// puzzle (reachable from its start, not solved there, too many combinations to guess, a look for
/// every value), its clue stands open in the room and reads back as its solution, and a player
/// solves it by taps.
/// </summary>
public sealed class TilePanelContentTests
{
    /// <summary>
    /// Compared with cycle length to the power of the tile count: a cycle of 3 needs six tiles
    /// (729), as five give only 243.
    /// </summary>
    private const int FewestCombinations = 500;

    [Theory]
    [MemberData(nameof(TilePanel.Names), MemberType = typeof(TilePanel))]
    public void EachPanelIsAPuzzle_ItsClueStandsInItsRoomAndReadsBackAsItsSolution(string name)
    {
        var panel = TilePanel.Named(name);
        using var walk = new PanelHarness(new PreparedSave(panel.Room));
        // Taken before the panel opens, so it describes the room as the player first finds it.
        var clue = ClueOutlook();

        var root = walk.OpenPanel(TilePanel.Entry);
        var game = root.miniGame!;
        var moves = panel.Plan(game);
        var clueValues = panel.Clue(game);
        var firstHits = moves.Select(move => PanelHarness.FirstHitAt(move.Tile.position)).ToList();
        // The baseline for the round of clicks below, so only warnings raised by stepping the
        // tiles through their values fail the test.
        var warningsBefore = walk.Host.Log.Lines.Count(line => line.Level == LogLevel.Warning);
        CycleEveryTileRound(walk, moves, panel.Cycle);

        Assert.Equal(panel.Id, game.miniGameID);
        // This also keeps the cycling above from solving the panel: only one tile turns at a time,
        // so with three wrong at the start at least two stay wrong throughout, and the panel must
        // still be locked below.
        Assert.True(moves.Count(move => move.Clicks > 0) >= 3, "The start is less than three tiles away from the solution.");
        Assert.True(Math.Pow(panel.Cycle, moves.Count) >= FewestCombinations, $"{Math.Pow(panel.Cycle, moves.Count)} combinations can be tried at random.");
        Assert.Equal(panel.Correct(game), clueValues);
        // A tap at a tile's centre must land on that tile's own object, or the planned clicks
        // would go elsewhere.
        Assert.Equal(moves.Select(move => move.Tile.sceneObject), firstHits);
        Assert.All(clue, part => Assert.True(part.Shown, part.Name + " is hidden, out of view or covered."));
        Assert.Equal(warningsBefore, walk.Host.Log.Lines.Count(line => line.Level == LogLevel.Warning));
        Assert.False(Visitor.MiniGame.IsUnlock(panel.Id));
        Assert.Empty(walk.Host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(TilePanel.Names), MemberType = typeof(TilePanel))]
    public void SolvedByTaps_ThePanelUnlocksOnceWithTheLastNotice_ClosesAfterItsDelays_AndShowsTheExit(string name)
    {
        var panel = TilePanel.Named(name);
        using var walk = new PanelHarness(new PreparedSave(panel.Room));
        // The listener has to be in place before the first tap, or an early unlock would go
        // uncounted.
        var unlocks = CountUnlocks(panel.Id);
        var exitBefore = SceneObject.Find(TilePanel.Exit) is not null;

        var root = walk.OpenPanel(TilePanel.Entry);
        var moves = panel.Plan(root.miniGame!);
        // The last tile that needs a click, not simply the last tile: with clicks 2, 1, 0 it is
        // index 1. Last throws if the panel is already solved.
        var last = moves.Select((move, index) => (move, index)).Last(pair => pair.move.Clicks > 0).index;
        // The index serves as a count here, so the tiles before the last one are solved and that
        // one is left alone.
        TileRooms.SolveTiles(walk, moves, last);
        var beforeLastClick = unlocks.Count;
        // Gives the last tile all its clicks but one. The others are set to 0 because the plan
        // still holds their old counts and would turn them away from their solution.
        TileRooms.SolveTiles(walk, moves.Select((move, index) => index == last ? move with { Clicks = move.Clicks - 1 } : move with { Clicks = 0 }).ToList());
        var beforeLastTap = unlocks.Count;
        walk.TapAt(moves[last].Tile.position);
        walk.Game.WaitUntil(() => unlocks.Count > 0, "The unlock");
        // Stops 0.1 s short of the two delays; the 0.2 s step below then ends 0.1 s past them, so
        // the closing is pinned between the two readings.
        walk.Host.StepSeconds(root.unlockDelay + root.hideDelay - 0.1f);
        var openJustBefore = root.IsActive;
        walk.Host.StepSeconds(0.2f);

        Assert.False(exitBefore);
        Assert.Equal((0, 0), (beforeLastClick, beforeLastTap));
        Assert.True(openJustBefore, "The panel closed before its unlock and hide delays.");
        Assert.False(root.IsActive);
        Assert.NotNull(SceneObject.Find(TilePanel.Exit));
        // Comparing the whole list proves a single unlock, as a second notice would add a second
        // entry.
        Assert.Equal([panel.Id], unlocks);
        Assert.Contains($"\"{panel.Id}\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Empty(walk.Host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(TilePanel.Names), MemberType = typeof(TilePanel))]
    public void LeftHalfWayAndEnteredAgain_ThePanelShowsItsInputUnsolved_AndIsThenFinished(string name)
    {
        var panel = TilePanel.Named(name);
        using var walk = new PanelHarness(new PreparedSave(panel.Room));

        var root = walk.OpenPanel(TilePanel.Entry);
        var moves = panel.Plan(root.miniGame!);
        // Integer division, so nine tiles have the first four solved.
        TileRooms.SolveTiles(walk, moves, moves.Count / 2);
        var halfWay = TilePanel.Values(root.miniGame!);
        TileRooms.Close(walk);
        // Going through the menu and continuing makes the room load again, so the values must come
        // from the save.
        walk.Game.TapPart("backBtn");
        walk.Game.WaitForScene("MenuScene", Tarn.Game.UI.Views.MenuView.Instance);
        walk.Game.TapPart("continueBtn");
        walk.WaitForRoom(panel.Room);

        var again = walk.OpenPanel(TilePanel.Entry);
        var restored = TilePanel.Values(again.miniGame!);
        var solvedOnReturn = Visitor.MiniGame.IsUnlock(panel.Id);
        // Planned afresh from the restored values, so the tiles already solved get no clicks.
        TileRooms.SolveTiles(walk, panel.Plan(again.miniGame!));

        Assert.Equal(halfWay, restored);
        Assert.False(solvedOnReturn);
        Assert.True(Visitor.MiniGame.IsUnlock(panel.Id));
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>Clicks each tile once round its whole cycle, back to where it stood, waiting out each animation.</summary>
    private static void CycleEveryTileRound(PanelHarness walk, IReadOnlyList<TileMove> moves, int cycle) =>
        TileRooms.SolveTiles(walk, moves.Select(move => move with { Clicks = cycle }).ToList());

    /// <summary>The ids of "OnMiniGameUnlock" from now on.</summary>
    private static List<string> CountUnlocks(string id)
    {
        // The list stays live after it is returned: the listener goes on adding to it, which lets
        // a caller read its count at several moments.
        var unlocks = new List<string>();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, value =>
        {
            if (value as string == id)
            {
                unlocks.Add(id);
            }
        });
        return unlocks;
    }

    /// <summary>
    /// Each part of the room's clue as the room starts: whether it is active, inside the camera's view
    /// and drawn above every other renderer at its centre.
    /// </summary>
    private static List<(string Name, bool Shown)> ClueOutlook()
    {
        var camera = Visitor.SceneCamera!;
        var halfHeight = camera.orthographicSize;
        // Half the width of a 16:9 view: an orthographic size of 5 gives about 8.89.
        var halfWidth = halfHeight * 1920f / 1080f;
        var renderers = SceneManager.GetActiveScene().GetRootObjects().SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>()).ToList();
        var clue = SceneObject.Find(TilePanel.ClueRoot)!.transform;
        var outlook = new List<(string, bool)>();
        foreach (var part in TileClues.Parts().SelectMany(part => part.GetComponentsInChildren<SpriteRenderer>()))
        {
            var centre = part.transform.position;
            var inView = MathF.Abs(centre.X - camera.transform.position.X) <= halfWidth && MathF.Abs(centre.Y - camera.transform.position.Y) <= halfHeight;
            // An equal sorting order counts as covering, since the draw order is then not settled
            // by it. The clue's own renderers are left out, because its parts lie on its backing.
            // The centre takes the other's Z so that only X and Y decide.
            var covered = renderers.Any(other => !Within(other.transform, clue) && other.sortingOrder >= part.sortingOrder
                && other.bounds.Contains(centre with { Z = other.bounds.center.Z }));
            outlook.Add((part.sceneObject.name, part.sceneObject.activeInHierarchy && inView && !covered));
        }

        return outlook;
    }

    /// <summary>
    /// Climbs from the transform itself, so an object counts as within itself; running out of
    /// parents gives false.
    /// </summary>
    private static bool Within(Transform? transform, Transform ancestor)
    {
        for (; transform is not null; transform = transform.parent)
        {
            if (transform == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
