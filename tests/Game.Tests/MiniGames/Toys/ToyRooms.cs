using Game.Tests.Support;
using Tarn.Game.Core.Clocks;
using Tarn.Game.MiniGames;
using Tarn.Game.UI.Toasts;

namespace Game.Tests.MiniGames.Toys;

/// <summary>
/// The road's steps through the wall clock in "Level_G" and the bubble toy in "Level_G2", by pointer
/// input: the hands dragged at their tips, the wand and the flying bubbles tapped.
/// </summary>
public static class ToyRooms
{
    /// <summary>The watched time of the wall clock, its note, its reward and the in-game hint.</summary>
    public static readonly ClockTime WatchedTime = new(4, 25, 40);

    /// <summary>Where each hand is grabbed: the middle of its band of the face's radius.</summary>
    public const float HourTip = 0.6f;
    public const float MinuteTip = 1.25f;
    public const float SecondTip = 1.7f;

    /// <summary>Player bursts that earn the bubble achievement.</summary>
    public const int BurstsForAchievement = 11;

    /// <summary>Seconds of the bubbles' flight.</summary>
    public const float FlightSeconds = 6f;

    public static GClock WallClock => BootedGame.Find("Wall clock")!.GetComponent<GClock>()!;

    public static G2BubbleGame BubbleToy => BootedGame.Find("Bubbles")!.GetComponent<G2BubbleGame>()!;

    /// <summary>Drags the hour, minute and second hands to 4:25:40 at their tips, then picks the piece from the opened hatch.</summary>
    public static void SetWallClockAndTakeThePiece(PanelHarness walk)
    {
        SetClock(walk, WatchedTime);
        walk.Game.WaitUntil(() => BootedGame.Find("PuzzlePiece") is not null, "The clock's hatch opening");
        walk.Tap("PuzzlePiece");
        walk.Game.WaitUntil(() => BootedGame.Find("PuzzlePiece") is null, "The puzzle piece being picked");
        walk.Game.WaitUntil(() => !PuzzlePopWindow.Instance.IsOpen, "The piece-found notice closing");
    }

    /// <summary>At most three drags, each turning its hand the way that does not pass 12, so nothing carries: hour, minute, second.</summary>
    public static void SetClock(PanelHarness walk, ClockTime time)
    {
        var clock = WallClock;
        var hourValue = ClockHandRules.HourHandValue(time with { Minute = time.Minute / 2 * 2 }) % 360;
        Turn(walk, clock.hourControl!, HourTip, hourValue, forward: hourValue > clock.hourControl!.Time % 360);
        Turn(walk, clock.minuteControl!, MinuteTip, time.Minute, forward: time.Minute > clock.minuteControl!.Time);
        Turn(walk, clock.secondControl!, SecondTip, time.Second, forward: time.Second > clock.secondControl!.Time);
    }

    /// <summary>Turns the hand to the value unless it shows it already.</summary>
    public static void Turn(PanelHarness walk, ClockPointerControl hand, float tip, int value, bool forward)
    {
        if (hand.Time % 360 != value)
        {
            ClockHandDrag.Turn(walk.Host, PanelHarness.ScreenOf, hand, tip, value, forward);
        }
    }

    /// <summary>Blows the toy three times, tapping flying bubbles until eleven have burst, then leaves by the doorway.</summary>
    public static void PlayBubblesAndLeave(PanelHarness walk)
    {
        PlayBubbles(walk, _ => { });
        walk.Tap("Doorway");
    }

    /// <summary>
    /// Three blows of the wand, each tapping its flying bubbles one by one (their points read from the
    /// bone followers) until <see cref="BurstsForAchievement"/> have burst, each blow waiting out its
    /// flight; <paramref name="afterBlow"/> runs just after each blow.
    /// </summary>
    public static int PlayBubbles(PanelHarness walk, Action<G2BubbleGame> afterBlow)
    {
        var toy = BubbleToy;
        var bursts = 0;
        for (var blow = 0; blow < 3; blow++)
        {
            walk.Tap("Wand");
            walk.Host.Step();
            afterBlow(toy);
            walk.Host.StepSeconds(1f);
            foreach (var bubble in toy.bubbles)
            {
                if (bursts == BurstsForAchievement || bubble.State != G2Bubble.BubbleState.Flying)
                {
                    continue;
                }

                walk.TapAt(bubble.transform.position);
                walk.Host.StepSeconds(0.1f);
                bursts += bubble.State == G2Bubble.BubbleState.Explode ? 1 : 0;
            }

            walk.Game.WaitUntil(() => Array.TrueForAll(toy.bubbles, b => b.State == G2Bubble.BubbleState.Wait), "The bubbles' flight ending");
        }

        return bursts;
    }
}
