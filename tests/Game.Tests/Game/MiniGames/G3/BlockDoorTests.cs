/*
 * Tests the block door at two levels: the move rule is asked directly on the board, while the
 * dragging tests send mouse input through the harness. Open must run first, as it creates the
 * harness that the helpers and Dispose use. Block finds a piece by name and Screen turns a board
 * cell into a pointer position. Slides and blinks run on the host's clock, so results are read
 * after stepping a set time.
 */
using System.Numerics;
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.G3;
using Tarn.Framework.Core;
using Tarn.Game.MiniGames;
using static Tarn.Game.MiniGames.G3GameBoard;

namespace Game.Tests.Game.MiniGames.G3;

/// <summary>
/// The shipped block door in "Level_G3", headless. Its chains: A (2,2) - B (2,3) - C (3,3), where B's
/// head is A and its tail C, and D (0,2) - E (0,3); rows count down from the top.
/// </summary>
public sealed class BlockDoorTests : IDisposable
{
    private PanelHarness? walk;

    public void Dispose() => walk?.Dispose();

    /// <summary>
    /// Chained blocks may stand diagonally but not two rows or columns apart. B to (1,3) stays
    /// diagonal to A at (2,2) but is two rows from C at (3,3), hence ConnectDistance; E to (1,3) is
    /// diagonal to D at (0,2) and succeeds. A block's own step must go to a side neighbour, so
    /// (1,1) is too far for A. Its own cell counts as occupied.
    /// </summary>
    public static TheoryData<string, string, int, int, EMoveErrorCode> Moves => new()
    {
        // blocks moved first ("C>3,2"), the block held ("" for none), target row and column, result
        { "", "", 1, 1, EMoveErrorCode.SelfEmpty },
        { "", "A", 2, 2, EMoveErrorCode.NotEmpty },
        { "", "A", 2, 3, EMoveErrorCode.NotEmpty },
        { "", "A", 2, 0, EMoveErrorCode.SelfDistance },
        { "", "A", 1, 1, EMoveErrorCode.SelfDistance },
        { "", "B", 1, 3, EMoveErrorCode.ConnectDistance },
        { "C>3,2", "C", 3, 1, EMoveErrorCode.ConnectDistance },
        { "", "D", 0, 1, EMoveErrorCode.ConnectDistance },
        { "", "E", 1, 3, EMoveErrorCode.Success },
        { "", "A", 1, 2, EMoveErrorCode.Success },
        { "C>3,2", "C", 3, 3, EMoveErrorCode.Success },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheMoveRuleTestsEmptyHand_OccupiedCells_Distance_AndTheChainedBlocks(string before, string held, int row, int col, EMoveErrorCode result)
    {
        var game = Open();
        foreach (var move in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // For "C>3,2" the first character names the block and the text from index 2 on gives
            // row 3 and column 2.
            var cell = move[2..].Split(',');
            Assert.True(game.Board.Move(Block(game, move[0].ToString()), int.Parse(cell[0]), int.Parse(cell[1])));
        }

        var item = held == "" ? null : Block(game, held);

        Assert.Equal(result, game.Board.CanMove(item, row, col));
    }

    [Fact]
    public void DragStepsDuringTheSlideAreIgnored_AndTheNextStepAfterItMovesOn()
    {
        var game = Open();
        var e = Block(game, "E");
        var host = walk!.Host;

        Press(game, 0, 3);
        host.MoveMouse(Screen(game, 1, 3));
        host.Step();
        var busy = game.Busy;
        // This step falls into the slide to (1,3) and must be dropped, not queued: the position
        // read after the slide is still (1,3).
        host.MoveMouse(Screen(game, 1, 2));
        host.Step();
        host.StepSeconds(0.35f);
        var afterSlide = (e.row, e.col, e.transform.position, game.Busy);
        // The mouse already stands over (1,2). Two more pixels make a new drag step on the same
        // cell, now that the board is no longer busy.
        host.MoveMouse(Screen(game, 1, 2) + new Vector2(2f, 0f));
        host.Step();
        host.StepSeconds(0.35f);
        host.ReleaseMouseButton();
        host.Step();

        Assert.True(busy);
        Assert.Equal((1, 3, game.layout!.Get(1, 3)!.position, false), afterSlide);
        Assert.Equal((1, 2), (e.row, e.col));
    }

    [Fact]
    public void TheDoorOpensWhenEveryAnswerCellHoldsABlock_WhateverTheColours()
    {
        var game = Open();
        // Gives each block a colour other than that of the answer at the same index: Blue where
        // the answer is Red, otherwise Red.
        foreach (var (answer, item) in game.answers.Zip(game.items))
        {
            item.defaultColor = answer.color == G3Item.EBlockColor.Red ? G3Item.EBlockColor.Blue : G3Item.EBlockColor.Red;
        }

        G3Rooms.Slide(walk!, game);

        Assert.True(Visitor.MiniGame.IsUnlock(G3Rooms.DoorId));
    }

    [Fact]
    public void ARefusedMoveBlinksOnlyTheStretchedLink_RedAndWhiteTwiceIn400ms()
    {
        var game = Open();
        // B has a link on either side. Moving it up to (1,3) stretches only the one to C, so the
        // line to A serves as the control.
        var (toA, toC) = (Block(game, "B").headLine!, Block(game, "B").tailLine!);
        var host = walk!.Host;
        var colours = new List<(float Time, Color Head, Color Tail)>();

        Press(game, 2, 3);
        host.MoveMouse(Screen(game, 1, 3));
        host.Step();
        // The refusal happens in the step just before, so this is the zero point for the blink
        // times.
        var refused = Time.time;
        for (var frame = 0; frame < 40; frame++)
        {
            colours.Add((Time.time - refused, Colour(toA), Colour(toC)));
            host.Step();
        }

        host.ReleaseMouseButton();
        host.Step();

        Assert.All(colours, c => Assert.Equal(Color.white, c.Head));
        // Counts changes into red, not red frames. White, red, red, white, red gives 2, because
        // the second red of a run finds Last already true.
        var redRuns = colours.Select(c => c.Tail == Color.red).Aggregate((Runs: 0, Last: false), (at, red) => (at.Runs + (red && !at.Last ? 1 : 0), red)).Runs;
        Assert.Equal(2, redRuns);
        Assert.All(colours, c => Assert.True(c.Tail == Color.red || c.Tail == Color.white));
        // Allows 20 ms beyond the 400 ms for the frame in which the blink ends.
        Assert.All(colours.Where(c => c.Time >= 0.42f), c => Assert.Equal(Color.white, c.Tail));
        Assert.Equal((2, 3), (Block(game, "B").row, Block(game, "B").col));
    }

    [Fact]
    public void ABlinkAfterThePanelIsDestroyed_OrDestroyedMidway_TouchesNothing()
    {
        var game = Open();
        var b = Block(game, "B");
        // Calls the door directly instead of using the mouse, since the same call has to be
        // repeated once the panel is gone.
        game.SetCurrent(2, 3);
        game.TryMoveTo(1, 3);
        // Stops inside the 400 ms blink, so that the destruction hits it midway. The later 0.5 s
        // would outlast it and bring any late error into the log.
        walk!.Host.StepSeconds(0.05f);
        DestroyPanel(game);
        walk.Host.StepSeconds(0.5f);
        var afterDestroy = game.TryMoveTo(1, 3);
        walk.Host.StepSeconds(0.5f);

        Assert.False(afterDestroy);
        Assert.Equal((2, 3), (b.row, b.col));
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>Presses on the cell and moves a little past the drag threshold, which begins the drag on that cell: the begin takes the cell under the finger then.</summary>
    private void Press(G3DoorGame game, int row, int col)
    {
        // A press alone starts no drag. The pointer has to pass EventSystem.DragThreshold, and two
        // pixels more keep it on the same cell.
        var at = Screen(game, row, col);
        walk!.Host.MoveMouse(at);
        walk.Host.PressMouseButton();
        walk.Host.Step();
        walk.Host.MoveMouse(at + new Vector2(EventSystem.DragThreshold + 2, 0f));
        walk.Host.Step();
        Assert.NotNull(game.Current);
    }

    private static void DestroyPanel(G3DoorGame game) => EngineObject.Destroy(game.sceneObject);

    private G3DoorGame Open()
    {
        walk = new PanelHarness(new PreparedSave(G3Rooms.Room));
        return (G3DoorGame)walk.OpenPanel(G3Rooms.DoorEntry).miniGame!;
    }

    /// <summary>
    /// Single throws when the name is missing or found twice, so a changed scene fails here and not
    /// in a later assert.
    /// </summary>
    private static G3Item Block(G3DoorGame game, string name) => game.items.Single(item => item.name == "Block" + name);

    private static Vector2 Screen(G3DoorGame game, int row, int col) => PanelHarness.ScreenOf(game.layout!.Get(row, col)!.position);

    private static Color Colour(Line line) => line.GetComponent<LineRenderer>()!.startColor;
}
