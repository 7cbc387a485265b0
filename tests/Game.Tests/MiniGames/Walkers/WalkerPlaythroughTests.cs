/*
 * Plays the real panel against the solver's predictions. One click that the solver expects to fail
 * comes first, then its solution is clicked one walk at a time, with arrivals and unlock events
 * recorded along the way. The end checks cover the closed panel, the exit and the save file.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Walkers;

/// <summary>The walker panel played headless in "Level_B" through the harness: a failing click first, then the search's solution.</summary>
public sealed class WalkerPlaythroughTests
{
    [Fact]
    public void AFailingClickStartsThePanelOver_ThenTheSearchsClicksSolveIt_OnceTheLastWalkerArrives()
    {
        using var walk = new PanelHarness(new PreparedSave(WalkerRooms.Room));
        var unlocks = new List<string>();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));
        var root = walk.OpenPanel(WalkerRooms.Entry);
        var game = (BDoorGame)root.miniGame!;
        var solver = new WalkerSolver(game);
        var solution = solver.Solve()!;
        // First throws if every walker would arrive when clicked first, so the panel needs at
        // least one failing opening.
        var failing = Enumerable.Range(0, game.items.Length).First(walker => !solver.ArrivesFirst(walker));

        WalkerRooms.ClickAndWait(walk, game, failing);
        // Read before the next click, because ClickAndWait returns on an arrival as well as on a
        // reset.
        var afterFail = WalkerRooms.AtRest(game);
        var arrivals = new List<int>();
        foreach (var walker in solution)
        {
            Assert.Empty(unlocks);
            WalkerRooms.ClickAndWait(walk, game, walker);
            arrivals.Add(game.items.Count(item => item.ArrivedEnd));
        }

        Assert.True(afterFail, "The panel did not start over after the failing click.");
        // With three walkers this expects 1, 2, 3; a failed walk would drop the count to 0.
        Assert.Equal(Enumerable.Range(1, game.items.Length), arrivals);
        Assert.Equal(["B_doorGame"], unlocks);
        walk.Game.WaitUntil(() => !root.IsActive, "The panel closing after its unlock");
        Assert.NotNull(SceneObject.Find(WalkerRooms.Exit));
        walk.Host.StepSeconds(6f);
        Assert.Contains("\"B_doorGame\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Empty(walk.Host.Log.Errors);
    }
}
