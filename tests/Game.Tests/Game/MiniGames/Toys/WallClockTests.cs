/*
 * Checks a wall clock whose hands, game clock, save store and notifier have to agree. LoadClock
 * prepares a file store in a temporary folder, sets the game clock and loads a scene built from
 * the JSON strings at the end of the class. Turn then drags one hand at its tip, and the tests
 * compare the game clock, the saved value, the hands' values and their angles. Time-dependent
 * behaviour is driven by stepping the host, so waits are game time and not real time.
 */
using System.Reflection;
using Engine;
using Game.Tests.Game.MiniGames.Kit;
using Game.Tests.MiniGames.Toys;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Game.Core.Clocks;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames;
using Clock = Tarn.Game.Core.Clocks.Clock;

namespace Game.Tests.Game.MiniGames.Toys;

/// <summary>
/// A wall clock of its own (face at the origin; hour band 0.3 to 0.9, minute band 0.9 to 1.5, second
/// band 1.5 to 2.1) over a file store, its hands turned by pointer drags at their tips.
/// </summary>
[Collection("Engine")]
public sealed class WallClockTests : KitScene, IDisposable
{
    /// <summary>
    /// Each tip radius lies inside its own hand's band and outside the others (0.7 in 0.3 to 0.9,
    /// 1.3 in 0.9 to 1.5, 1.9 in 1.5 to 2.1), so a press there grabs the intended hand even when
    /// the hands overlap in angle.
    /// </summary>
    private const float HourTip = 0.7f;
    private const float MinuteTip = 1.3f;
    private const float SecondTip = 1.9f;

    private readonly TempFolder folder = new();
    private readonly List<ClockTime> posted = [];
    private readonly EventHandle<object> onNotify;

    public WallClockTests() => onNotify = value => posted.Add((ClockTime)value);

    /// <summary>
    /// The columns are reason, start, hand, target, direction and expected time. The target is a
    /// mark from 0 to 59 for the minute and second hands but degrees for the hour hand: 95 degrees
    /// is 3 hours of 30 degrees plus 5 degrees, and at half a degree a minute that is 3:10. The
    /// seconds stay as they were.
    /// </summary>
    public static TheoryData<string, string, string, int, bool, string> Carries => new()
    {
        { "second 50 to 5 adds a minute", "03:20:50", "Second", 5, true, "03:21:05" },
        { "second 58 to 2 at minute 59 gives the next hour", "03:59:58", "Second", 2, true, "04:00:02" },
        { "second 5 to 50 at minute 0 gives 59 of the hour before", "04:00:05", "Second", 50, false, "03:59:50" },
        { "minute 50 to 5 moves 12 to 1", "12:50:30", "Minute", 5, true, "01:05:30" },
        { "minute 5 to 50 moves 1 to 12", "01:05:30", "Minute", 50, false, "12:50:30" },
        { "second across 12 at 11:59 gives 12:00", "11:59:50", "Second", 3, true, "12:00:03" },
        { "second back across 12 at 12:00 gives 11:59", "12:00:05", "Second", 55, false, "11:59:55" },
        { "minute 10 to 50 backward takes an hour off", "06:10:00", "Minute", 50, false, "05:50:00" },
        { "second 10 to 40 forward carries nothing", "06:10:10", "Second", 40, true, "06:10:40" },
        { "hour hand to 95 degrees gives 3:10", "07:41:12", "Hour", 95, false, "03:10:12" },
        { "hour hand to 10 degrees gives 12:20", "02:45:00", "Hour", 10, false, "12:20:00" },
    };

    [Theory]
    [MemberData(nameof(Carries))]
    public void TurningAHandAtItsTipSetsTheGameClockWithTheCarriesOfARealClock(string why, string start, string hand, int value, bool forward, string expected)
    {
        LoadClock(start);

        Turn(hand, value, forward);

        // Assert.True is used so that a failing row prints its reason and the time it really gave.
        Assert.True(expected == Clock.CurrentTime().ToString(), $"{why}: {Clock.CurrentTime()}");
        Assert.Equal(Clock.CurrentTime().ToString(), Saved());
        var now = Clock.CurrentTime();
        Assert.Equal((ClockHandRules.HourHandValue(now), now.Minute, now.Second), (Get<ClockPointerControl>("Hour").Time, Get<ClockPointerControl>("Minute").Time, Get<ClockPointerControl>("Second").Time));
        // A clockwise turn is a negative Z rotation, so the sign is flipped and wrapped into 0 to
        // 360. At 6 degrees a second, second 5 stands at 30.
        Assert.Equal(now.Second * 6f, Mathf.Repeat(-Get<ClockPointerControl>("Second").transform.localEulerAngles.Z, 360f), 2);
    }

    [Fact]
    public void TheStartShowsTheSavedTimeOnTheHandsWithoutChangingIt()
    {
        LoadClock("12:20:45");

        Assert.Equal("12:20:45", Clock.CurrentTime().ToString());
        // The hour hand's value is in degrees and counts 12 as 360: 12 × 30 + 20 × 0.5 = 370. Its
        // drawn angle wraps to 10, and second 45 stands at 45 × 6 = 270.
        Assert.Equal((370, 20, 45), (Get<ClockPointerControl>("Hour").Time, Get<ClockPointerControl>("Minute").Time, Get<ClockPointerControl>("Second").Time));
        Assert.Equal(10f, Mathf.Repeat(-Get<ClockPointerControl>("Hour").transform.localEulerAngles.Z, 360f), 2);
        Assert.Equal(270f, Mathf.Repeat(-Get<ClockPointerControl>("Second").transform.localEulerAngles.Z, 360f), 2);
    }

    [Fact]
    public void AnAngleOfExactlyZeroChangesNothing_AndTheTickNeverRestartsWhileItsTrackPlays()
    {
        LoadClock("05:30:30");
        var second = Get<ClockPointerControl>("Second");
        // At second 30 the hand points straight down. Its box is 0.5 wide, so pressing 0.15 to the
        // side still lands on it.
        Host.MoveMouse(ScreenOf(0.15f, -SecondTip));
        Host.PressMouseButton();
        Host.Step();
        MoveTo(0f, -SecondTip);
        // The pointer is now about 9 degrees past straight down, 189 in all; at 6 degrees a second
        // that falls in second 31.
        MoveTo(-0.3f, -SecondTip);
        var afterBegin = Clock.CurrentTime().ToString();

        // The drag reports exactly 0 where the hand would point at 12.
        var rotation = second.transform.localEulerAngles.Z;
        // Calls the private handler directly, since a pointer drag can hardly be made to report
        // exactly 0. The method is found by its name as text, so renaming it breaks this test at
        // run time and not at compile time.
        typeof(ClockPointerControl).GetMethod("OnDragAngleMoveHandle", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(second, [0f, 0]);
        var atZero = (Clock.CurrentTime().ToString(), second.transform.localEulerAngles.Z);
        MoveTo(-1f, -1.5f);
        // Just above nine o'clock is about 271.5 degrees, which falls in second 45. The seconds
        // changed several times during the drag, yet one sound is expected because the tick is
        // still playing.
        MoveTo(-1.9f, 0.05f);
        Host.ReleaseMouseButton();
        Host.Step();

        Assert.Equal("05:30:31", afterBegin);
        Assert.Equal((afterBegin, rotation), atZero);
        Assert.Equal("05:30:45", Clock.CurrentTime().ToString());
        Assert.Equal(1, SoundsPlayed);
    }

    [Fact]
    public void TheNotifierPostsTheFirstWatcherOfTheTimeOnceAbout1sAfterTheHandsStop_AndAgainAfterAMoveAwayAndBack()
    {
        LoadClock("04:25:30");
        Visitor.EventCenter.AddListener<object>(EventConst.ClockTimeNotify, onNotify);

        // No watcher holds 04:25:30, so waiting past the 1 s delay must post nothing.
        Host.StepSeconds(1.2f);
        var atStart = posted.Count;
        Turn("Second", 40, forward: true);
        // The two waits bracket the delay: nothing at 0.9 s, one post by 1.1 s. The 3 s after that
        // show that a time which stays put is not posted again.
        Host.StepSeconds(0.9f);
        var before1s = posted.Count;
        Host.StepSeconds(0.2f);
        var after1s = posted.Count;
        Host.StepSeconds(3f);
        var later = posted.Count;
        // Leaving 04:25:40 and coming back arms the notifier again, which gives the second post.
        Turn("Second", 45, forward: true);
        Turn("Second", 40, forward: false);
        Host.StepSeconds(1.2f);

        Assert.Equal((0, 0, 1, 1), (atStart, before1s, after1s, later));
        Assert.Equal([new ClockTime(4, 25, 40), new ClockTime(4, 25, 40)], posted);
        // Two watchers hold this time, and the one earlier in the list is "first".
        Assert.Equal(["first"], Get<GClockNotifier>("Notifier").timeWatchers.Where(w => w.time == posted[0]).Take(1).Select(w => w.desc));
        Visitor.EventCenter.RemoveListener<object>(EventConst.ClockTimeNotify, onNotify);
    }

    void IDisposable.Dispose()
    {
        // The store is detached before the scene is torn down, and the folder it writes to goes
        // last.
        Visitor.SaveData.Default = null;
        base.Dispose();
        folder.Dispose();
    }

    private void LoadClock(string start)
    {
        var parts = start.Split(':').Select(int.Parse).ToArray();
        // The order matters: the store is in place before the clock is set, and the clock is set
        // before the scene loads, because the hands take their first position from it. A store
        // that fails to load throws with its reason, so the test does not go on without it.
        var store = new SaveDataForFile(string.Empty, folder.Root, "savedata", null);
        store.LoadData(_ => { }, (_, reason) => throw new InvalidOperationException(reason));
        Visitor.SaveData.Default = store;
        Clock.SetTime(parts[0], parts[1], parts[2]);
        Load(string.Join(",", Face, ClockObject, Notifier, Hand("Hour", 0.3f, 0.9f), Hand("Minute", 0.9f, 1.5f), Hand("Second", 1.5f, 2.1f)));
    }

    private void Turn(string hand, int value, bool forward)
    {
        // Any name other than Hour or Minute gets the second hand's radius. The same name also
        // finds the scene object, so a misspelt one fails at the lookup.
        var tip = hand switch { "Hour" => HourTip, "Minute" => MinuteTip, _ => SecondTip };
        ClockHandDrag.Turn(Host, world => ScreenOf(world.X, world.Y), Get<ClockPointerControl>(hand), tip, value, forward);
    }

    /// <summary>
    /// The saved JSON goes through ClockTime and back to text, so it compares in the same format as
    /// the running clock.
    /// </summary>
    private static string Saved() => Tarn.Framework.Modules.JsonModule.JsonUtil.FromJson<ClockTime>(Visitor.SaveData.GetData("MiniGameClockTime", "")).ToString();

    private const string Face = """{"name": "Face", "id": "face"}""";

    /// <summary>
    /// The refs are the lower-case ids that Hand derives from its names; a new hand name has to be
    /// matched here.
    /// </summary>
    private const string ClockObject = """
        {"name": "Clock", "components": [{"type": "GClock", "id": "clock", "fields": {
          "hourControl": {"ref": "hour"}, "minuteControl": {"ref": "minute"}, "secondControl": {"ref": "second"}, "notifier": {"ref": "notifier"}}}]}
        """;

    /// <summary>
    /// The list order is part of the test: "first" and "second" share a time so that the earlier
    /// one can be told apart, while "other" has a time the test never reaches.
    /// </summary>
    private const string Notifier = """
        {"name": "Notifier", "components": [{"type": "GClockNotifier", "id": "notifier", "fields": {"timeWatchers": [
          {"desc": "other", "time": {"Hour": 9, "Minute": 0, "Second": 0}},
          {"desc": "first", "time": {"Hour": 4, "Minute": 25, "Second": 40}},
          {"desc": "second", "time": {"Hour": 4, "Minute": 25, "Second": 40}}]}}]}
        """;

    /// <summary>
    /// The box spans the band along y: 0.3 to 0.9 gives an offset of 0.6 and a height of 0.6,
    /// turning about the face at the origin.
    /// </summary>
    private static string Hand(string name, float inner, float outer) =>
        "{\"name\": \"" + name + "\", \"components\": ["
        + "{\"type\": \"BoxCollider2D\", \"fields\": {\"offset\": {\"y\": " + F((inner + outer) / 2f) + "}, \"size\": {\"x\": 0.5, \"y\": " + F(outer - inner) + "}}},"
        + "{\"type\": \"ClockPointerControl\", \"id\": \"" + name.ToLowerInvariant() + "\", \"fields\": {\"clock\": {\"ref\": \"clock\"}, \"pointerType\": \"" + name
        + "\", \"aroundAnchor\": {\"ref\": \"face\"}, \"clockAudio\": \"tick\"}}]}";

    /// <summary>
    /// The invariant culture keeps the decimal point; a decimal comma from the machine's own
    /// settings would break the JSON.
    /// </summary>
    private static string F(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
