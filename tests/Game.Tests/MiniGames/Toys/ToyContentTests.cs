/*
 * Checks that the two toys can be solved as shipped. For the wall clock, one test drags the hands
 * by calling the ClockHandRules functions alone, while others open "Level_G" and compare the
 * places that state the watched time, or test where the hands can be grabbed. For the bubbles, a
 * test runs one whole flight in "Level_G2" frame by frame and records when each can be tapped and
 * when it bursts. ToyRooms supplies the goal time, the toys and the tip distances.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core.Tools;
using Tarn.Game.Core.Clocks;
using Tarn.Game.MiniGames;
using Tarn.Game.UI.Clocks;

namespace Game.Tests.MiniGames.Toys;

/// <summary>The wall clock in "Level_G" and the bubble toy in "Level_G2" read back from the shipped rooms.</summary>
public sealed class ToyContentTests
{
    [Fact]
    public void FromAnyOf200RandomStartTimesThreeDragsReachTheWatchedTime_UnderTheClocksCarryRules()
    {
        // The fixed seed gives the same 200 start times on every run, so a failure can be
        // repeated.
        var random = new System.Random(57);
        var goal = ToyRooms.WatchedTime;
        // The hour hand turns one degree in two minutes, so the goal's minute is rounded down to
        // an even one: 25 / 2 * 2 is 24. The minute drag makes up the rest.
        var goalHourHand = ClockHandRules.HourHandValue(goal with { Minute = goal.Minute / 2 * 2 });

        for (var start = 0; start < 200; start++)
        {
            // The upper bounds are exclusive: hours run from 1 to 12, minutes and seconds from 0
            // to 59.
            var time = new ClockTime(random.Next(1, 13), random.Next(0, 60), random.Next(0, 60));
            var first = time;
            // Hour, then minute, then second: each drag starts from the time the one before it
            // left, carries included, so a finer hand is set after the coarser ones have moved it.
            time = Drag(time, ClockHandRules.HourHandValue(time) % 360, goalHourHand, ClockHandRules.WithHourHand);
            time = Drag(time, time.Minute, goal.Minute, ClockHandRules.WithMinute);
            time = Drag(time, time.Second, goal.Second, ClockHandRules.WithSecond);

            Assert.True(goal == time, $"from {first}: {time}");
        }
    }

    [Fact]
    public void TheNoteTheWatcherTheRewardTreeAndTheInGameHintShowOneTime()
    {
        using var walk = new PanelHarness(new PreparedSave("Level_G"));
        var watchers = ToyRooms.WallClock.notifier!.timeWatchers.Select(w => w.time);
        var hint = BootedGame.Find("ClockListener")!.GetComponent<ClockTimeNotifyListener>()!.watchers.Select(w => w.time);
        var note = NoteTime();
        var tree = RewardTree();

        // The wall clock must watch this time alone, whereas the hint's listener may watch others
        // too.
        Assert.Equal([ToyRooms.WatchedTime], watchers);
        Assert.Contains(ToyRooms.WatchedTime, hint);
        Assert.Equal(ToyRooms.WatchedTime, note);
        Assert.Equal(ToyRooms.WatchedTime, tree);
    }

    [Fact]
    public void EachHandIsGrabbedInABandOfItsOwn_SoATapAtItsTipReachesItFirstEvenWhereTheHandsOverlap()
    {
        // At 12:00:00 all three hands point straight up, which is the overlap this test needs.
        using var walk = new PanelHarness(new PreparedSave("Level_G") { Clock = new ClockTime(12, 0, 0) });
        var clock = ToyRooms.WallClock;
        var hands = new[] { (clock.hourControl!, ToyRooms.HourTip), (clock.minuteControl!, ToyRooms.MinuteTip), (clock.secondControl!, ToyRooms.SecondTip) };
        var bands = hands.Select(h => Band(h.Item1)).ToArray();
        var anchor = clock.hourControl!.aroundAnchor!.position;

        Assert.All(hands, h => Assert.Same(clock.hourControl.aroundAnchor, h.Item1.aroundAnchor));
        // The bands follow one another outwards, hour, minute, second, with a gap between them, so
        // no distance from the anchor belongs to two hands.
        Assert.True(bands[0].Outer < bands[1].Inner && bands[1].Outer < bands[2].Inner, string.Join(", ", bands));
        Assert.All(hands.Zip(bands), pair => Assert.InRange(pair.First.Item2, pair.Second.Inner, pair.Second.Outer));
        Assert.All(hands, h => Assert.Equal(h.Item1.sceneObject, PanelHarness.FirstHitAt(ClockHandDrag.TipAt(anchor, h.Item2, 0f))));
        // Three degrees to the side still has to hit the hand, so a tap need not be exact.
        Assert.All(hands, h => Assert.Equal(h.Item1.sceneObject, PanelHarness.FirstHitAt(ClockHandDrag.TipAt(anchor, h.Item2, 3f))));
    }

    [Fact]
    public void OverTheFlightEveryBubbleStaysInViewAndIsTappableForASecondBeforeItsOwnBurstBetween3And6s()
    {
        using var walk = new PanelHarness(new PreparedSave("Level_G2"));
        var toy = ToyRooms.BubbleToy;
        var bursts = new Dictionary<string, float>();
        var tappableSince = new Dictionary<G2Bubble, float>();
        var tappableAtBurst = new Dictionary<string, float>();
        var outOfView = new List<string>();
        var camera = Tarn.Framework.Core.Visitor.SceneCamera!;
        var state = toy.bubbles[0].anim!.AnimationState!;
        // One animation state reports the bursts of all the bubbles: the event's name is the
        // colour, and the track time is when it bursts.
        void OnEvent(TrackEntry entry, SkeletonEvent burst) => bursts[burst.Data.Name] = entry.TrackTime;
        state.Event += OnEvent;

        walk.Tap("Wand");
        var started = Time.time;
        // Runs 0.2 s past the flight, so the bubbles can be back in Wait when their state is
        // checked.
        while (Time.time - started < ToyRooms.FlightSeconds + 0.2f)
        {
            foreach (var bubble in toy.bubbles)
            {
                // Lower case, to match the names of the burst events that serve as keys.
                var colour = bubble.color.ToString().ToLowerInvariant();
                var view = camera.WorldToViewportPoint(bubble.transform.position);
                if (!bursts.ContainsKey(colour) && (view.X is < 0f or > 1f || view.Y is < 0f or > 1f))
                {
                    outOfView.Add($"{colour} at {Time.time - started:0.00}");
                }

                // Once a bubble has burst its entry is left alone, so it keeps the value from the
                // last frame before the burst.
                if (bursts.ContainsKey(colour))
                {
                    continue;
                }

                var tappable = bubble.State == G2Bubble.BubbleState.Flying && PanelHarness.FirstHitAt(bubble.transform.position) == bubble.sceneObject;
                if (!tappable)
                {
                    // An interruption starts the count again: tappable from 2.0 s, covered at 2.5,
                    // free from 3.0 and burst at 4.2 counts as about 1.2 s, not 2.2.
                    tappableSince.Remove(bubble);
                }
                else
                {
                    // TryAdd keeps the time of the first tappable frame; overwriting it would hold
                    // the span at 0.
                    tappableSince.TryAdd(bubble, Time.time);
                }

                tappableAtBurst[colour] = tappable ? Time.time - tappableSince[bubble] : 0f;
            }

            walk.Host.Step();
        }

        state.Event -= OnEvent;
        // Sorted by burst time, so this fixes the order of the bursts as well as their names.
        Assert.Equal(["blue", "green", "orange", "purple", "yellow"], bursts.OrderBy(b => b.Value).Select(b => b.Key));
        Assert.All(bursts.Values, time => Assert.InRange(time, 3f, 6f));
        Assert.Empty(outOfView);
        // Assert.All passes on an empty collection, so the count makes sure that all five bubbles
        // were measured.
        Assert.Equal(5, tappableAtBurst.Count);
        Assert.All(tappableAtBurst, pair => Assert.True(pair.Value >= 1f, $"{pair.Key} tappable {pair.Value:0.00} s before its burst"));
        Assert.All(toy.bubbles, bubble => Assert.Equal(G2Bubble.BubbleState.Wait, bubble.State));
    }

    /// <summary>
    /// Applies the rule once for each unit passed, so that carries happen as in a real drag. The
    /// direction follows the plain numbers and never crosses the top: 50 to 40 takes ten steps
    /// back, 5 to 40 takes 35 forward. Equal ends leave the time unchanged.
    /// </summary>
    private static ClockTime Drag(ClockTime time, int from, int to, Func<ClockTime, int, ClockTime> apply)
    {
        var step = to > from ? 1 : -1;
        for (var value = from; value != to; value += step)
        {
            time = apply(time, value + step);
        }

        return time;
    }

    private static (float Inner, float Outer) Band(ClockPointerControl hand)
    {
        var box = hand.GetComponent<BoxCollider2D>()!;
        // The collider's extent along the hand's own Y axis: offset 2 and size 1 give a band from
        // 1.5 to 2.5.
        return (box.offset.Y - box.size.Y / 2f, box.offset.Y + box.size.Y / 2f);
    }

    /// <summary>The time the note's small hands show: the hour hand's degrees give the hour, the minute and second hands their sixths.</summary>
    private static ClockTime NoteTime()
    {
        // Z angles grow anticlockwise, hence the minus sign. Rounding comes before the cast, which
        // would otherwise cut 149.99 down to 149 and lose a minute.
        int Degrees(string hand) => (int)MathF.Round(TarnTool.RotationBetween360(-BootedGame.Find("Small face")!.transform.Find(hand)!.localEulerAngles.Z));
        var time = new ClockTime(Degrees("Hour hand") / ClockHandRules.DegreesPerHour, Degrees("Minute hand") / 6, Degrees("Second hand") / 6);
        // The division above drops the hour hand's remainder, so this checks that the hand also
        // stands right for the minute.
        Assert.Equal(ClockHandRules.HourHandValue(time), Degrees("Hour hand"));
        return time;
    }

    /// <summary>The time the reward tree of "Level_G" waits for, read from the room's file, with its unlock checked against it.</summary>
    private static ClockTime RewardTree()
    {
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(ScreenHost.ShippedResources, "Scenes", "Level_G.scene.json")))!.AsArray();
        // Single fails unless exactly one object has this name, so a second reward tree cannot go
        // unnoticed.
        var tree = scene.Single(o => o!["name"]!.GetValue<string>() == "Clock reward")!["components"]![0]!["fields"]!["inlineTree"]!["root"]!;
        var wait = tree["children"]![1]!["children"]![0]!["children"]![0]!;
        // The node is found by position, so its kind is checked before its time is trusted; a
        // reordered tree fails here.
        Assert.Equal("IsGameClockCorrect", wait["$kind"]!.GetValue<string>());
        Assert.Equal("A_time_4_25_40", tree["children"]![0]!["children"]![0]!["miniGameID"]!["value"]!.GetValue<string>());
        var time = wait["clockTime"]!;
        return new ClockTime(time["Hour"]!.GetValue<int>(), time["Minute"]!.GetValue<int>(), time["Second"]!.GetValue<int>());
    }
}
