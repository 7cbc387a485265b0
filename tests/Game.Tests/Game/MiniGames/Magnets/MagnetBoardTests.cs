/*
 * Plays small magnet boards written as text and compares the map, the block cells, the sounds and
 * the history after moves, undos, swipes, keys and resets. LoadBoard sets up a board from its
 * rows, moves go through Game or the input, and Map reads the board back in the same notation. The
 * map changes as soon as a move is made, while the blocks glide to their cells over later frames,
 * so tests wait for Settle before they check the blocks or ask for another move. Completes counts
 * finished runs of the processor, which shows whether a request was run or ignored.
 */
using System.Numerics;
using Engine;
using Tarn.Game.MiniGames.Magnets;

namespace Game.Tests.Game.MiniGames.Magnets;

/// <summary>The magnet board's rule, its processor, its input and its reset, headless on small boards.</summary>
[Collection("Engine")]
public sealed class MagnetBoardTests : MagnetScene
{
    /// <summary>
    /// P is the player, W a wall, + and - the positive and negative blocks, a dot an empty cell,
    /// and | parts the rows. In "P.+.", a move right takes the player to column 1, next to the
    /// positive at column 2, which is then pushed on to column 3.
    /// </summary>
    [Theory]
    [InlineData("into a wall", "P.W|...", "Right,Right", ".PW|...")]
    [InlineData("into a positive block", ".P+|...", "Right", ".P+|...")]
    [InlineData("off the grid", "P..|...", "Left,Up", "P..|...")]
    [InlineData("a negative pushed on", "P-.|...", "Right", ".P-|...")]
    [InlineData("a negative pushed into a wall: refused, the side negative still moves", "-..|P-W", "Right", ".-.|P-W")]
    [InlineData("a negative behind the player follows it", "-P.|...", "Right", ".-P|...")]
    [InlineData("a negative beside the player is dragged along", "-..|P..", "Down", "...|-..|P..")]
    [InlineData("a positive next to the player after a move is pushed away", "P.+.|....", "Right", ".P.+|....")]
    [InlineData("a positive with no room stays", "P.+W|....", "Right", ".P+W|....")]
    public void AMoveChangesTheMapByTheRule_AndEveryRequestPlaysTheMoveSound(string what, string board, string moves, string expected)
    {
        var rows = board.Split('|');
        var want = expected.Split('|');
        // A case that ends with more rows than it began with gets an empty row below. The downward
        // case needs it: player and negative both move one row down.
        if (want.Length > rows.Length)
        {
            rows = [.. rows, new string('.', rows[0].Length)];
        }

        // The cell 9,9 lies outside these boards, so no block stands on a result cell and starts
        // to pulse.
        LoadBoard(rows, "9,9");
        var requests = moves.Split(',');
        foreach (var move in requests)
        {
            Move(Enum.Parse<G4GameBoard.EDirection>(move));
            // Without this wait the next request could come while the processor is running and be
            // ignored.
            Host.StepSeconds(Settle);
        }

        Assert.True(want.SequenceEqual(Map()), what + ": " + string.Join("|", Map()));
        AssertBlocksOnTheirCells();
        // Refused requests count as well: the case "off the grid" changes nothing and still plays
        // two sounds.
        Assert.Equal(requests.Length, SoundsPlayed);
    }

    [Fact]
    public void AnUndoTakesBackTheMoveAndItsRepel_AsOneGroup()
    {
        LoadBoard(["P.+.", "...."], "9,9");
        Game.MoveRight();
        Host.StepSeconds(Settle);
        Assert.Equal([".P.+", "...."], Map());

        Game.Revoke();
        Host.StepSeconds(Settle);

        // One undo has to bring back both the player and the positive it pushed away; as two
        // groups, the history below would not be empty.
        Assert.Equal(["P.+.", "...."], Map());
        AssertBlocksOnTheirCells();
        Assert.Equal(0, Board.Processor.HistoryCount);
        // One sound for the move and one for the undo. The repel adds none.
        Assert.Equal(2, SoundsPlayed);
    }

    [Fact]
    public void AMoveWhileTheProcessorRunsIsIgnored_AndAcceptedOnceItIsIdle_WhileTheBlocksStillGlide()
    {
        LoadBoard(["P....", "....."], "9,9");
        var player = Block(0, 0);

        Game.MoveRight();
        Game.MoveRight();
        // The second request came within the same call chain, before a frame was stepped, and was
        // dropped, not queued: the player is at column 1, not 2.
        Assert.Equal((0, 1), (player.Row, player.Col));
        Assert.True(Board.Processor.IsRunning);

        Host.Step();
        Host.Step();
        Assert.False(Board.Processor.IsRunning);
        // The processor is free before the glide has ended, so the next move is accepted while the
        // player is still on its way from the first.
        Assert.True(Tween.IsTweening(player.transform));
        Game.MoveRight();

        Assert.Equal((0, 2), (player.Row, player.Col));
        Host.StepSeconds(Settle);
        AssertBlocksOnTheirCells();
        Assert.Equal(2, Completes);
    }

    [Fact]
    public void WhenEveryCommandIsRefusedTheRunEndsBeforeItReturns()
    {
        LoadBoard(["P-W", "..."], "9,9");

        Game.MoveRight();

        // Read without stepping a frame. The wall stops the negative, which stops the player, so
        // there is nothing to wait for.
        Assert.False(Board.Processor.IsRunning);
        Assert.Equal(1, Completes);
        // A move whose commands were all refused still leaves its group in the history.
        Assert.Equal(1, Board.Processor.HistoryCount);
        Assert.Equal(["P-W", "..."], Map());
    }

    [Fact]
    public void AnUndoOfCommandsThatHaveEndedWaitsNoFrame()
    {
        LoadBoard(["P..", "..."], "9,9");
        Game.MoveRight();
        Host.StepSeconds(Settle);

        Game.Revoke();

        Assert.False(Board.Processor.IsRunning);
        // One completion for the move and one for the undo, the latter counted before Revoke
        // returned.
        Assert.Equal(2, Completes);
    }

    [Fact]
    public void AnUndoWithAnEmptyHistoryPlaysOnlyTheUndoSound()
    {
        LoadBoard(["P..", "..."], "9,9");

        Game.Revoke();
        Host.StepSeconds(Settle);

        Assert.Equal(1, SoundsPlayed);
        // With nothing to take back no run is started, so no completion is reported.
        Assert.Equal(0, Completes);
        Assert.Equal(["P..", "..."], Map());
    }

    [Theory]
    [InlineData(10f, 0f, 25, "Right,Right")] // 250 pixels in steps of 10: moves at 110 and 220
    [InlineData(0f, 10f, 15, "Up")] // screen y is up
    [InlineData(0f, -10f, 15, "Down")]
    [InlineData(-10f, 10f, 15, "Left")] // diagonal: horizontal first
    public void ASwipeAsksForOneMovePerThresholdTravelled(float dx, float dy, int steps, string expected)
    {
        LoadBoard([".....", ".....", "..P..", ".....", "....."], "9,9");
        var path = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            // A hundred pixels make one world unit. Twenty-five steps of 10 make 250 pixels: two
            // moves use 220 and the last 30 ask for none. Fifteen steps make 150, enough for one
            // move.
            path[i] = new Vector2(-0.5f + dx * (i + 1) / 100f, -0.5f + dy * (i + 1) / 100f);
        }

        var player = Block(2, 2);
        var before = (player.Row, player.Col);
        DragThrough(new Vector2(-0.5f, -0.5f), path);
        Host.StepSeconds(Settle);

        var expectedMoves = expected.Split(',');
        Assert.Equal(expectedMoves.Length, SoundsPlayed);
        // The player starts in the middle of a 5 x 5 board, so even two moves to the right, from
        // column 2 to 4, stay inside it.
        Assert.Equal(Walk(before, expectedMoves), (player.Row, player.Col));
    }

    [Fact]
    public void TheKeysMoveUndoAndReset()
    {
        LoadBoard(["P..", "..."], "9,9");
        var player = Block(0, 0);

        Host.TapKey(KeyCode.RightArrow);
        Host.StepSeconds(Settle);
        var moved = (player.Row, player.Col);
        Host.TapKey(KeyCode.Z);
        Host.StepSeconds(Settle);
        var undone = (player.Row, player.Col);
        Host.TapKey(KeyCode.DownArrow);
        Host.StepSeconds(Settle);
        Host.TapKey(KeyCode.R);
        // A reset takes longer than a move, because the blocks shrink before they are placed and
        // have to grow back.
        Host.StepSeconds(2 * Settle + 0.1f);

        Assert.Equal([(0, 1), (0, 0)], [moved, undone]);
        Assert.Equal((0, 0), (player.Row, player.Col));
    }

    [Fact]
    public void ABlockOnAResultCellPulses_AndMovedOffReturnsToFullSize()
    {
        LoadBoard(["P-...", "....."], "0,2", "1,4");
        var block = Block(0, 1);
        // Pushes the negative from column 1 to the result cell at column 2, where it starts to
        // pulse.
        Game.MoveRight();
        Host.StepSeconds(Settle + 0.1f);
        var smallest = 1f;
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            // The pulse is seen through its smallest scale over 30 frames, so the test does not
            // depend on which part of it a given frame falls on.
            smallest = MathF.Min(smallest, block.transform.localScale.X);
        }

        // Pushes the block on to column 3, off the result cell. The pulse must stop and the scale
        // return to exactly one, not to whatever size it had at that moment.
        Game.MoveRight();
        Host.StepSeconds(Settle);

        Assert.InRange(smallest, 0.69f, 0.95f);
        Assert.False(block.Correct);
        Assert.Equal(Vector3.One, block.transform.localScale);
        Assert.False(Tween.IsTweening(block.transform));
    }

    [Fact]
    public void AResetAfterSwapsPutsEveryBlockOnItsStartCell_IgnoringMovesUntilTheyArePlaced_AndEmptiesTheHistory()
    {
        LoadBoard(["-P-..", "....."], "9,9");
        // Now the start cells of the player and the right negative are held by other blocks. A
        // reset that put blocks back one by one, refusing occupied cells, would fail.
        Game.MoveRight();
        Host.StepSeconds(Settle);
        Assert.Equal([".-P-.", "....."], Map());

        Game.ResetGame();
        // The map is back at its start inside the call, while the blocks on screen are yet to be
        // placed.
        Assert.Equal(["-P-..", "....."], Map());
        Host.StepSeconds(0.2f);
        Game.MoveDown();
        Game.Revoke();
        // The single completion is that of the first move: neither the move down nor the undo
        // started a run during the shrink.
        var duringShrink = (Board.Processor.IsRunning, Completes);
        Host.StepSeconds(1f);

        Assert.Equal((false, 1), duringShrink);
        Assert.Equal(["-P-..", "....."], Map());
        AssertBlocksOnTheirCells();
        Assert.Equal(0, Board.Processor.HistoryCount);
        Assert.All([Block(0, 0), Block(0, 1), Block(0, 2)], item => Assert.Equal(Vector3.One, item.transform.localScale));
    }

    [Fact]
    public void ARepelAfterUndoingTheFirstMoveStartsANewGroup_WhoseUndoIsRepelledAgain()
    {
        // Moving left takes the player away from the positive at column 2, which stays. The undo
        // brings the player back beside it, and it is pushed to column 3 as a new group, so the
        // history holds 1 and not 0.
        LoadBoard([".P+..", "....."], "9,9");
        Game.MoveLeft();
        Host.StepSeconds(Settle);
        Game.Revoke();
        Host.StepSeconds(Settle);
        var afterUndo = (Map()[0], Board.Processor.HistoryCount);

        Game.Revoke();
        Host.StepSeconds(Settle);

        Assert.Equal((".P.+.", 1), afterUndo);
        // The second undo takes the push back, the positive is beside the player again and is
        // pushed once more. Map and history end as they were.
        Assert.Equal((".P.+.", 1), (Map()[0], Board.Processor.HistoryCount));
    }

    [Fact]
    public void TheProcessorsWaitStopsWhenItsGameIsDestroyed()
    {
        LoadBoard(["P....", ".+...", "....."], "9,9");
        // The player comes to stand above the positive at (1, 1), which would be pushed down to
        // row 2 once the run goes on.
        Game.MoveRight();
        Assert.True(Board.Processor.IsRunning);

        SceneObject.DestroyImmediate(Game.sceneObject);
        Host.StepSeconds(Settle);

        Assert.Equal(0, Completes);
        // The player's own step was already in the map, but the push never followed and no
        // completion was reported.
        Assert.Equal([".P...", ".+...", "....."], Map());
    }

    private static (int, int) Walk((int Row, int Col) from, string[] moves)
    {
        foreach (var move in moves)
        {
            // Steps one cell at a time with the map's own direction rule, so the expected cell
            // follows the same row and column directions as the game. Walls and edges are not
            // looked at here.
            G4Map<G4Item>.GetPosByDirection(from.Row, from.Col, Enum.Parse<G4GameBoard.EDirection>(move), 1, out var row, out var col);
            from = (row, col);
        }

        return from;
    }

    /// <summary>
    /// Calls the public method for each direction, as a button would, and handles Right in the
    /// default branch.
    /// </summary>
    private void Move(G4GameBoard.EDirection direction)
    {
        switch (direction)
        {
            case G4GameBoard.EDirection.Up:
                Game.MoveUp();
                break;
            case G4GameBoard.EDirection.Down:
                Game.MoveDown();
                break;
            case G4GameBoard.EDirection.Left:
                Game.MoveLeft();
                break;
            default:
                Game.MoveRight();
                break;
        }
    }
}
