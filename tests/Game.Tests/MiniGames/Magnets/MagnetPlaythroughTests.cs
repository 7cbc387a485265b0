/*
 * Plays the magnet room through real input paths and checks what is unlocked, saved and restored.
 * The first test follows the solver's move list, giving its first moves by different inputs so
 * that each path is exercised within one solve, then turns the arrows to open the door. The second
 * leaves the arrows half turned, goes through the menu and back, and finishes them from the
 * restored state. Each input is followed by a settling time, since later steps read the board or
 * arrows after their motion.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames.Arrows;
using Tarn.Game.MiniGames.Magnets;

namespace Game.Tests.MiniGames.Magnets;

/// <summary>"Level_G4" played headless through the harness: the magnet board by its buttons, a key, a swipe and an undo; its picture; the arrows; the door.</summary>
public sealed class MagnetPlaythroughTests
{
    [Fact]
    public void TheMagnetSolutionByButtonsKeyAndSwipe_ShowsThePicture_ThenTheArrowsOpenTheDoor_EachIdUnlockedOnce()
    {
        using var walk = new PanelHarness(new PreparedSave(MagnetRooms.Room));
        var unlocks = new List<string>();
        Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, id => unlocks.Add((string)id));
        var magnets = walk.OpenPanel(MagnetRooms.MagnetEntry);
        var game = (G4Game)magnets.miniGame!;
        // Solved from the untouched start, so each move below must take effect exactly once or the
        // rest of the list no longer fits the board.
        var solution = new MagnetSolver(game).Solve()!;
        var player = game.Board!.Player!;

        for (var i = 0; i < solution.Count; i++)
        {
            switch (i)
            {
                case 0:
                    walk.Host.TapKey(Key(solution[i]));
                    walk.Host.StepSeconds(MagnetRooms.MoveSettle);
                    break;
                case 1:
                    Swipe(walk, solution[i]);
                    break;
                case 2:
                    // Press, undo, press: after the undo the player must be back on its former
                    // cell with the history at 2, the value of i. The second press then replays
                    // the move so that the solution continues in step.
                    var before = (player.Row, player.Col);
                    MagnetRooms.Press(walk, solution[i]);
                    walk.Tap("Undo button");
                    walk.Host.StepSeconds(MagnetRooms.MoveSettle);
                    Assert.Equal((before, i), ((player.Row, player.Col), game.Board.Processor.HistoryCount));
                    MagnetRooms.Press(walk, solution[i]);
                    break;
                default:
                    MagnetRooms.Press(walk, solution[i]);
                    break;
            }

            // Whichever input was used, it must add exactly one history entry; after the undo
            // round at i = 2 the count is 3, not 4.
            Assert.Equal(i + 1, game.Board.Processor.HistoryCount);
            // The unlock must come with the last move and not sooner.
            Assert.Equal(i == solution.Count - 1 ? ["G4_game"] : [], unlocks);
        }

        walk.Game.WaitUntil(() => !magnets.IsActive, "The magnet panel closing after its unlock");
        Assert.NotNull(SceneObject.Find(MagnetRooms.Clue));
        var arrows = walk.OpenPanel(MagnetRooms.ArrowEntry);
        MagnetRooms.TurnArrows(walk, (G4DoorGame)arrows.miniGame!);
        walk.Game.WaitUntil(() => !arrows.IsActive, "The arrow panel closing after its unlock");

        Assert.Equal(["G4_game", "G4_doorGame"], unlocks);
        Assert.NotNull(SceneObject.Find(MagnetRooms.Exit));
        walk.Host.StepSeconds(6f);
        Assert.Contains("\"G4_game\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Contains("\"G4_doorGame\":true", walk.SavedText("MiniGame_Savedata"));
        Assert.Empty(walk.Host.Log.Errors);
    }

    [Fact]
    public void ArrowsLeftHalfWayAreThereOnReturn_TheirRestoreDoesNotSolve_AndThePanelIsThenFinished()
    {
        using var walk = new PanelHarness(new PreparedSave(MagnetRooms.Room));
        var game = (G4DoorGame)walk.OpenPanel(MagnetRooms.ArrowEntry).miniGame!;
        // Only the first two arrows are turned to their correct directions, which leaves a partial
        // state to be restored.
        MagnetRooms.TurnArrows(walk, game, arrows: 2);
        var halfWay = game.items.Select(info => info.item!.direction).ToList();
        walk.TapAt(new System.Numerics.Vector3(7.5f, -4f, 0f));
        walk.Host.StepSeconds(0.5f);

        walk.Game.TapPart("backBtn");
        walk.Game.WaitForScene("MenuScene", Tarn.Game.UI.Views.MenuView.Instance);
        walk.Game.TapPart("continueBtn");
        walk.WaitForRoom(MagnetRooms.Room);
        var root = walk.OpenPanel(MagnetRooms.ArrowEntry);
        // The room has been entered again, so the game is taken from the newly opened panel; the
        // earlier reference would not show what was restored.
        game = (G4DoorGame)root.miniGame!;
        var restored = game.items.Select(info => info.item!.direction).ToList();
        // Measures how far each arrow's sprite is from the angle of its logical direction.
        // DeltaAngle wraps around, so 359.5 against 0 counts as half a degree.
        var turned = game.items.Select(info => MathF.Abs(Mathf.DeltaAngle(info.item!.sp!.transform.localEulerAngles.Z, G4DoorGameItem.AngleOf(info.item.direction)))).ToList();
        // The remaining clicks and the unlock state are captured before TurnArrows finishes the
        // puzzle, as both would be different afterwards.
        var clicks = MagnetRooms.Clicks(game);
        var solvedOnReturn = Visitor.MiniGame.IsUnlock("G4_doorGame");
        MagnetRooms.TurnArrows(walk, game);

        Assert.Equal(halfWay, restored);
        Assert.All(turned, offset => Assert.True(offset < 1f, "An arrow is not turned to its restored direction."));
        Assert.Contains("G4DoorGame_Input", walk.SavedText("MiniGameInput_Savedata"));
        Assert.False(solvedOnReturn);
        // The two arrows turned before leaving need no more clicks, so their correct directions
        // survived the return.
        Assert.All(clicks.Take(2), count => Assert.Equal(0, count));
        Assert.True(Visitor.MiniGame.IsUnlock("G4_doorGame"));
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>
    /// Right is the fallback arm, so any value other than Up, Down or Left also maps to the right
    /// arrow key.
    /// </summary>
    private static KeyCode Key(G4GameBoard.EDirection move) => move switch
    {
        G4GameBoard.EDirection.Up => KeyCode.UpArrow,
        G4GameBoard.EDirection.Down => KeyCode.DownArrow,
        G4GameBoard.EDirection.Left => KeyCode.LeftArrow,
        _ => KeyCode.RightArrow,
    };

    /// <summary>A swipe of 1.2 units from the board's centre in the move's direction: one threshold's travel and a little more.</summary>
    private static void Swipe(PanelHarness walk, G4GameBoard.EDirection move)
    {
        var centre = PanelHarness.CentreOf("Swipe area");
        var way = move switch
        {
            G4GameBoard.EDirection.Up => new System.Numerics.Vector3(0f, 1.2f, 0f),
            G4GameBoard.EDirection.Down => new System.Numerics.Vector3(0f, -1.2f, 0f),
            G4GameBoard.EDirection.Left => new System.Numerics.Vector3(-1.2f, 0f, 0f),
            _ => new System.Numerics.Vector3(1.2f, 0f, 0f),
        };
        // The drag starts at the area's centre and covers 1.2 units along one axis only, which
        // leaves no doubt about its direction.
        walk.DragAt(centre, centre + way, moves: 12);
        walk.Host.StepSeconds(MagnetRooms.MoveSettle);
    }
}
