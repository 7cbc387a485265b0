/*
 * Opens the shipped arrow panel through PanelHarness and drives it with taps and stepped time. A
 * tap changes an arrow's logical direction at once while its sprite turns over the following
 * frames, so the tests read both, before and after MagnetRooms.TurnSettle has passed. Solving is
 * read from the mini game's unlock state, and the restore cases feed saved text in through the
 * prepared save. Each test owns its harness and disposes it at the end.
 */
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.Magnets;
using Tarn.Framework.Core;
using Tarn.Game.MiniGames.Arrows;

namespace Game.Tests.Game.MiniGames.Arrows;

/// <summary>The arrows on door "G4" in their shipped panel: turns, clicks during a turn, the moment of solving, and restores of damaged input.</summary>
public sealed class ArrowPanelTests
{
    [Fact]
    public void FourClicksBringAnArrowBack_EachTurningAQuarterClockwise()
    {
        using var walk = new PanelHarness(new PreparedSave(MagnetRooms.Room));
        var arrow = Open(walk).items[0].item!;
        var start = arrow.direction;
        var seen = new List<(G4DoorGameItem.EDirection, float)>();

        for (var click = 0; click < 4; click++)
        {
            // Measured afresh for each click, so every quarter turn is compared with the angle
            // just before it and not with the first one.
            var before = Angle(arrow);
            walk.TapAt(arrow.transform.position);
            walk.Host.Step();
            walk.Host.Step();
            // Two frames into the turn only the sign matters: negative is clockwise. The settled
            // angle alone could not show the way taken, since a turn by 270 degrees the other way
            // ends at the same place.
            var turning = Mathf.DeltaAngle(before, Angle(arrow));
            walk.Host.StepSeconds(MagnetRooms.TurnSettle);
            seen.Add((arrow.direction, MathF.Round(Mathf.DeltaAngle(before, Angle(arrow)))));
            Assert.True(turning < 0f, "The arrow turned anticlockwise.");
        }

        Assert.Equal(start, seen[^1].Item1);
        // The first two clicks must follow Next in order. Together with the return to the start
        // after four, this rules out an arrow that merely swings to and fro.
        Assert.Equal([G4DoorGameItem.Next(start), G4DoorGameItem.Next(G4DoorGameItem.Next(start))], seen.Take(2).Select(s => s.Item1));
        Assert.All(seen, s => Assert.Equal(-90f, s.Item2));
    }

    [Fact]
    public void AClickDuringATurnChangesNothing_AndPlaysOnlyTheClickSound()
    {
        using var walk = new PanelHarness(new PreparedSave(MagnetRooms.Room));
        var arrow = Open(walk).items[0].item!;
        walk.TapAt(arrow.transform.position);
        var after = arrow.direction;
        // Taken after the first click, so the difference below counts only what the second click
        // adds.
        var played = Visitor.Audio!.Sound.AudioPool.ActiveCount;

        walk.Host.Step();
        walk.TapAt(arrow.transform.position);
        // Read before the settle time, while the turn still runs. The expected pair is the
        // unchanged direction and exactly one more active sound.
        var during = (arrow.direction, Visitor.Audio.Sound.AudioPool.ActiveCount - played);
        walk.Host.StepSeconds(MagnetRooms.TurnSettle);

        Assert.Equal((after, 1), during);
        Assert.Equal(after, arrow.direction);
        Assert.False(arrow.IsBusy);
    }

    [Fact]
    public void ThePanelSolvesWhenTheLastCorrectingTurnEnds_NotAtItsClick()
    {
        using var walk = new PanelHarness(new PreparedSave(MagnetRooms.Room));
        var game = Open(walk);
        var clicks = MagnetRooms.Clicks(game);
        // Index of the last arrow that still needs a click, found from the back. With counts
        // 1,0,2,0,0 the reversed list is 0,0,2,0,1, its first positive count is at 2, and 5 - 1 -
        // 2 gives 2. If no arrow needed a click, FindIndex would return -1 and the index would run
        // past the end.
        var last = clicks.Count - 1 - clicks.Reverse().ToList().FindIndex(count => count > 0);
        var lastItem = game.items[last].item!;
        for (var i = 0; i < clicks.Count; i++)
        {
            // Leaves out one click of the last arrow, so the panel stands a single turn short of
            // solved.
            for (var click = 0; click < clicks[i] - (i == last ? 1 : 0); click++)
            {
                walk.TapAt(game.items[i].item!.transform.position);
                walk.Host.StepSeconds(MagnetRooms.TurnSettle);
            }
        }

        walk.TapAt(lastItem.transform.position);
        var atClick = Visitor.MiniGame.IsUnlock("G4_doorGame");
        // Two steps of 0.2 s bracket the end of the turn: still locked after the first, unlocked
        // after the second.
        walk.Host.StepSeconds(0.2f);
        var beforeEnd = Visitor.MiniGame.IsUnlock("G4_doorGame");
        walk.Host.StepSeconds(0.2f);

        Assert.Equal((false, false), (atClick, beforeEnd));
        Assert.True(Visitor.MiniGame.IsUnlock("G4_doorGame"));
    }

    /// <summary>
    /// The first row shows the saved numbers: 1 is Up, 2 Right, 3 Down and 4 Left. An empty place
    /// in the expected list means that arrow's originValue, so "Right,,,," wants one saved
    /// direction and four starts.
    /// </summary>
    [Theory]
    [InlineData("[2,4,3,1,2]", "Right,Left,Down,Up,Right", false)]
    [InlineData("not json", "", true)] // unreadable: as empty, every arrow from its start
    [InlineData("[2,4]", "Right,Left,,,", true)] // short: the rest from their starts
    [InlineData("[2,9,0,\"3\",2.5]", "Right,,,,", true)] // not a direction: from its start
    public void ARestoreSetsTheSavedDirections_GivesDamagedOnesTheirStart_WithOneWarningAndNoSolve(string saved, string expected, bool warned)
    {
        using var walk = new PanelHarness(new PreparedSave(MagnetRooms.Room, [], [], new Dictionary<string, string> { ["G4DoorGame_Input"] = saved }));
        var game = Open(walk);
        var wanted = expected.Split(',');

        for (var i = 0; i < game.items.Length; i++)
        {
            // The length test serves the unreadable case, where splitting an empty text gives one
            // empty entry for all the arrows.
            var want = i < wanted.Length && wanted[i].Length > 0 ? Enum.Parse<G4DoorGameItem.EDirection>(wanted[i]) : game.items[i].originValue;
            Assert.Equal(want, game.items[i].item!.direction);
            // DeltaAngle compares around the circle, so 359.9 and 0 count as 0.1 apart. The sprite
            // must agree with the logical direction.
            Assert.True(MathF.Abs(Mathf.DeltaAngle(Angle(game.items[i].item!), G4DoorGameItem.AngleOf(want))) < 0.5f);
        }

        // Counts the lines that name the save key, so several damaged entries in one text must
        // still share a single warning.
        var warnings = walk.Host.Log.Lines.Count(line => line.Message.Contains("G4DoorGame_Input", StringComparison.Ordinal));
        Assert.Equal(warned ? 1 : 0, warnings);
        Assert.False(Visitor.MiniGame.IsUnlock("G4_doorGame"));
    }

    private static G4DoorGame Open(PanelHarness walk) => (G4DoorGame)walk.OpenPanel(MagnetRooms.ArrowEntry).miniGame!;

    private static float Angle(G4DoorGameItem arrow) => arrow.sp!.transform.localEulerAngles.Z;
}
