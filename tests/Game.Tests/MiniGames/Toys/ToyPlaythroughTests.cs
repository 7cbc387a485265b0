/*
 * Plays the wall clock and the bubble toy from a prepared save through to their rewards. Each test
 * starts a PanelHarness in one room, lets ToyRooms do the dragging and tapping, and notes what it
 * sees along the way. The notes are checked together at the end, along with the log, which must
 * hold no errors. DrawnBubbles serves the second test by reading the toy's skeleton, so that what
 * is drawn is checked as well as the bubbles' state.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Clocks;
using Tarn.Game.MiniGames;
using Tarn.Game.UI.Toasts;
using Clock = Tarn.Game.Core.Clocks.Clock;

namespace Game.Tests.MiniGames.Toys;

/// <summary>The wall clock and the bubble toy played headless in the shipped rooms, by pointer input.</summary>
public sealed class ToyPlaythroughTests
{
    [Fact]
    public void DraggingTheHandsTo4_25_40PlaysTheHintOpensTheHatchAndGivesThePiece_AndTheHatchStandsOpenOnTheNextVisit()
    {
        using var walk = new PanelHarness(new PreparedSave("Level_G") { Clock = new ClockTime(9, 47, 12) });
        // Noted before the hands move, since the later wait for the hatch would pass at once if it
        // already stood open.
        var hatchAtStart = BootedGame.Find("Hatch") is not null;

        ToyRooms.SetClock(walk, ToyRooms.WatchedTime);
        // Taken straight after the drags, so this value judges the drags alone; the reading at the
        // end judges what remains after the room is loaded again.
        var set = Clock.CurrentTime();
        walk.Game.WaitUntil(() => BootedGame.Find("ClockHint") is not null, "The clock hint playing in the in-game view");
        walk.Game.WaitUntil(() => BootedGame.Find("Hatch") is not null, "The hatch opening");
        walk.Tap("PuzzlePiece");
        walk.Game.WaitUntil(() => BootedGame.Find("PuzzlePiece") is null, "The piece being picked");
        var owned = AchievementPuzzleManager.Instance.PuzzleCount;

        // Entered again, as the level map does: the level manager loads the room anew.
        Tarn.Framework.Core.Visitor.Level!.LoadScene("Level_G2");
        walk.WaitForRoom("Level_G2");
        Tarn.Framework.Core.Visitor.Level!.LoadScene("Level_G");
        walk.WaitForRoom("Level_G");

        Assert.False(hatchAtStart);
        Assert.Equal(ToyRooms.WatchedTime, set);
        Assert.Equal(1, owned);
        Assert.NotNull(BootedGame.Find("Hatch"));
        Assert.Null(BootedGame.Find("PuzzlePiece"));
        Assert.Equal(ToyRooms.WatchedTime, Clock.CurrentTime());
        Assert.Equal("true", walk.SavedText("clock_tip_04:25:40"));
        Assert.Empty(walk.Host.Log.Errors);
    }

    [Fact]
    public void ThreeBlowsAndElevenTappedBubblesShowTheAchievementToastOnce_AndEachBlowDrawsAllFiveBubblesAgain()
    {
        using var walk = new PanelHarness(new PreparedSave("Level_G2"));
        var drawnAfterEachBlow = new List<int>();
        var (toasts, wasOpen) = (0, false);
        void Watch()
        {
            // Only the step from closed to open counts, so a toast seen over many frames is one:
            // closed, open, open, closed adds 1.
            var open = AchievementPopWindow.Instance.IsOpen;
            toasts += open && !wasOpen ? 1 : 0;
            wasOpen = open;
        }

        walk.Host.Context.Loop.AfterLateUpdate.Add("toast watch", Watch);
        var bursts = ToyRooms.PlayBubbles(walk, toy => drawnAfterEachBlow.Add(DrawnBubbles(toy)));
        // Leaves time after the last blow in which a second toast would still be counted.
        walk.Host.StepSeconds(4f);
        walk.Host.Context.Loop.AfterLateUpdate.Remove("toast watch");

        Assert.Equal(ToyRooms.BurstsForAchievement, bursts);
        // When every tap bursts its bubble the blows take 5, 5 and 1, so full counts after the
        // second and third show burst bubbles drawn again.
        Assert.Equal([5, 5, 5], drawnAfterEachBlow);
        Assert.True(SocialManager.Instance.IsAchievementUnlocked(AchievementListener.bubbleAchievementID));
        Assert.Equal(1, toasts);
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>How many bubble slots of the toy's skeleton show their bubble picture.</summary>
    public static int DrawnBubbles(G2BubbleGame toy)
    {
        // The first bubble's skeleton holds the slots of all the bubbles. A missing or empty slot
        // compares unequal to the picture's name and is not counted.
        var skeleton = toy.bubbles[0].anim!.Skeleton!;
        return toy.bubbles.Count(b => skeleton.FindSlot("bubble" + b.color)?.Attachment?.Name == "bubble");
    }
}
