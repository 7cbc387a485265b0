/*
 * Plays one continuous game through the ordered Steps table, whose entries pair a scene name with
 * the action that solves it. The test waits for each room, records the active scene and runs the
 * action, which has to leave the game ready for the next entry. After the last step it follows the
 * ending through the rolling curtain back to the menu.
 */
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.G3;
using Game.Tests.MiniGames.Magnets;
using Game.Tests.MiniGames.Numbers;
using Game.Tests.MiniGames.Placement;
using Game.Tests.MiniGames.Tiles;
using Game.Tests.MiniGames.Toys;
using Game.Tests.MiniGames.Values;
using Game.Tests.MiniGames.Walkers;
using Game.Tests.Support;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Curtain;
using Tarn.Game.UI.Dialogue;
using Tarn.Game.UI.Views;

namespace Game.Tests.Road;

/// <summary>The whole road of rooms, headless, from a new game to the ending, each room solved by pointer input.</summary>
public sealed class RoadTests
{
    /// <summary>The rooms in road order, each with its solving step; a new room goes in at its place in the road.</summary>
    public static readonly IReadOnlyList<RoadStep> Steps =
    [
        new("Level_A1", ValueRooms.SolveA1Planter),
        new("Level_A1", RoadRooms.SolveA1),
        new("Level_A3", ValueRooms.SolveA3),
        new("Level_A4", ValueRooms.SolveA4),
        new("Level_B", WalkerRooms.SolveB),
        new("Level_B2", TileRooms.SolveB2),
        new("Level_C", TileRooms.SolveC),
        new("Level_D1", PlacementRooms.SolveD1),
        new("Level_F", TileRooms.SolveF),
        new("Level_G", ToyRooms.SetWallClockAndTakeThePiece),
        new("Level_G", ValueRooms.SolveG),
        new("Level_G2", ToyRooms.PlayBubblesAndLeave),
        new("Level_G3", G3Rooms.SolveG3),
        new("Level_G4", MagnetRooms.SolveG4),
        new("Level_G5", TileRooms.SolveG5),
        new("Level_G6", NumberRooms.SolveG6),
        new("Level_G7", TileRooms.SolveG7),
        new("Level_G8", TileRooms.SolveG8),
    ];

    /// <summary>
    /// Rooms share one game, so a step that fails stops the run there and later rooms are not
    /// reached. A scene listed twice in a row is solved in two parts, the second starting from what
    /// the first left behind.
    /// </summary>
    [Fact]
    public void ANewGameWalksEveryRoomOfTheRoadToTheEnding_SolvingEachPanelByTaps()
    {
        using var walk = PanelHarness.NewGame();
        var visited = new List<string>();

        foreach (var step in Steps)
        {
            walk.WaitForRoom(step.Room);
            // Takes the name from the scene manager, not from the step, so the later comparison
            // checks the scenes really played.
            visited.Add(SceneManager.GetActiveScene().name);
            step.Solve(walk);
        }

        walk.Game.WaitForFlow<FlowGameOver>();
        Assert.Equal(Steps.Select(step => step.Room), visited);
        Assert.Equal("GameOverScene", SceneManager.GetActiveScene().name);
        Assert.Equal(0, DialogueWindow.Instance.BubbleCount());
        walk.Game.WaitUntil(() => RollingCurtainWindow.Instance.IsShowed, "The rolling curtain");
        // Steps 0.1 s past the roll time, so the tap comes after the roll and not during it.
        walk.Host.StepSeconds(RollingCurtainWindow.RollTime + 0.1f);
        walk.Game.TapPart("backGround");
        walk.Game.WaitForScene("MenuScene", MenuView.Instance);
        Assert.Empty(walk.Host.Log.Errors);
    }
}
