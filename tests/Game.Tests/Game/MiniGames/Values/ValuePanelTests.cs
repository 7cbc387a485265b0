/*
 * Checks the value-entry panels by opening each on a prepared save and working it with simulated
 * taps and drags. The save holds the panel's input under its key, so a test picks its starting
 * state by the text it stores there. OpenWheels and OpenDials also register a listener that counts
 * value-change events; the other tests build the harness themselves and judge by the shown values,
 * the unlock state and the log. The harness has to exist before any tap, press or move, because
 * those go through its host.
 */
using Engine;
using Game.Tests.MiniGames;
using Game.Tests.MiniGames.Values;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Values;

/// <summary>The digit wheels, dials and snap sliders in their shipped panels, headless on the host's fixed frame clock, each panel started on a saved input.</summary>
public sealed class ValuePanelTests : IDisposable
{
    private PanelHarness? walk;
    private int posted;
    /// <summary>
    /// The handler and its event name are set together by Listen, so that Dispose can remove
    /// exactly what was added.
    /// </summary>
    private EventHandle? onPosted;
    private string? postedEvent;

    public void Dispose()
    {
        // Tests that never call Listen leave the handler null and have nothing to remove. The
        // harness is null as well if a test fails before creating it.
        if (onPosted is not null)
        {
            MiniGame.RemoveListener(postedEvent!, onPosted);
        }

        walk?.Dispose();
    }

    [Fact]
    public void TenClicksFromThreeShowThreeAgain_EachCountingAtTheClick_WhileTheStripClimbsOneClipHeightAClick()
    {
        var wheel = OpenWheels("[3,0,0,0]").items[0].numberSelector!;
        var strip = wheel.clickWrapArea!.wrapView!;
        // The count is sampled twice for each click: 0 to 9 right after the clicks and 1 to 10
        // after settling. So the number changes at the click, but its event is posted later, when
        // the scroll ends.
        var (numbers, heights, postedAtClick, postedAtEnd) = (new List<int>(), new List<float>(), new List<int>(), new List<int>());

        for (var click = 0; click < 10; click++)
        {
            walk!.TapAt(wheel.transform.position);
            numbers.Add(wheel.Number);
            postedAtClick.Add(posted);
            // Each scroll has to finish before the next tap, because a click during a scroll is
            // ignored.
            walk.Host.StepSeconds(ValuePanel.Settle);
            postedAtEnd.Add(posted);
            // The height is expressed in clips and rounded, so the floats compare exactly.
            // Starting at 3, ten clicks give 4 to 13: the strip goes on climbing past 9 instead of
            // jumping back, and at 13 it shows digit 3.
            heights.Add(MathF.Round(strip.LocalPosition.Y / strip.clipSize.Y, 3));
        }

        Assert.Equal([4, 5, 6, 7, 8, 9, 0, 1, 2, 3], numbers);
        Assert.Equal(Enumerable.Range(0, 10), postedAtClick);
        Assert.Equal(Enumerable.Range(1, 10), postedAtEnd);
        Assert.Equal(Enumerable.Range(4, 10).Select(h => (float)h), heights);
        Assert.Equal("Digit3", ValueContentTests.ShownDigit(wheel));
    }

    [Fact]
    public void TheLastDigitSolvesThePanelWhenItsScrollEnds_0_3sAfterTheClick_AndAClickDuringTheScrollIsIgnored()
    {
        // One click short of the solution 3, 8, 1, 6, so a single step of the last wheel from 5 to
        // 6 solves the panel.
        var wheel = OpenWheels("[3,8,1,5]").items[3].numberSelector!;

        walk!.TapAt(wheel.transform.position);
        var clicked = Time.time;
        var atClick = (wheel.Number, Visitor.MiniGame.IsUnlock("A1_flower"));
        walk.Host.StepSeconds(0.1f);
        walk.TapAt(wheel.transform.position);
        var secondClick = wheel.Number;
        // Steps to 0.25 s after the first click, counting the frames the second tap used. The
        // panel must still be locked here, and 0.05 s more passes the end of the 0.3 s scroll.
        while (Time.time - clicked < 0.25f)
        {
            walk.Host.Step();
        }

        var beforeTheEnd = Visitor.MiniGame.IsUnlock("A1_flower");
        walk.Host.StepSeconds(0.05f);

        Assert.Equal((6, false), atClick);
        Assert.Equal(6, secondClick);
        Assert.False(beforeTheEnd);
        Assert.True(Visitor.MiniGame.IsUnlock("A1_flower"));
        Assert.Equal(1, posted);
        // The strip went from 5 to 6, one clip, so the second click did not move it either.
        Assert.Equal(1f, wheel.clickWrapArea!.wrapView!.LocalPosition.Y - 5f, 3);
    }

    [Fact]
    public void ADialAtStep8TurnsClockwiseOnToStep1_ItsPointerFrom315To360Degrees_AndAClickDuringTheTurnIsIgnored()
    {
        var dial = OpenDials("[8,1,1,1]").items[0].clock!;
        var pointer = dial.pointer!.transform;
        // The starting angle is recorded first, so the sequence covers the whole turn from 315 to
        // 360.
        var turned = new List<float> { ClockwiseDegrees(pointer) };

        walk!.TapAt(dial.transform.position);
        var atClick = dial.CurrentIndex;
        // Taps again while the pointer is turning; had it counted, the index would be 2 and not 1.
        walk.TapAt(dial.transform.position);
        for (var frame = 0; frame < 24; frame++)
        {
            walk.Host.Step();
            turned.Add(ClockwiseDegrees(pointer));
        }

        Assert.Equal(1, atClick);
        Assert.Equal(1, dial.CurrentIndex);
        Assert.Equal(315f, turned[0], 2);
        Assert.Equal(360f, turned[^1], 2);
        // Equal to its own sorted copy means the angle never falls, so the pointer goes forward
        // through the last 45 degrees and not back through the other 315.
        Assert.Equal(turned.Order(), turned);
        Assert.Equal(1, posted);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void SettingADialToAStepOutside1To8GivesStep1_PointingUp_AndPostsNothing(int step)
    {
        // Starts at 5 so that ending on step 1 is a visible change, and waits 0.5 s before the
        // pointer's angle is read.
        var dial = OpenDials("[5,1,1,1]").items[0].clock!;

        dial.Set(step);
        walk!.Host.StepSeconds(0.5f);

        Assert.Equal(1, dial.CurrentIndex);
        Assert.Equal(360f, ClockwiseDegrees(dial.pointer!.transform), 2);
        Assert.Equal(0, posted);
    }

    [Fact]
    public void ASliderReleasedOnAWrongPointDoesNotSolve_ReleasedOnTheLastCorrectOneItSolvesAtTheRelease()
    {
        // The first three sliders already hold their solution (4, 2, 5), so the fourth alone
        // decides; it needs "3".
        walk = new PanelHarness(new PreparedSave("Level_A3", [], [], new Dictionary<string, string> { ["A3Game_Input"] = """["4","2","5","1"]""" }));
        var game = (A3Game)walk.OpenPanel(ValuePanel.A3.Entry).miniGame!;
        var knob = game.items[3].handle!;
        var wrong = ValuePanel.PointOf(knob, "2")!.position;
        var correct = ValuePanel.PointOf(knob, game.items[3].correctValue)!.position;

        walk.DragAt(knob.transform.position, wrong, 20);
        var afterWrong = (knob.value, Visitor.MiniGame.IsUnlock("A3_refrigerator"));
        // This drag is done by hand so that the state can be read while the button is still down.
        // The knob then already holds "3" but the panel stays locked, which shows that the check
        // comes with the release.
        Press(knob.transform.position);
        for (var step = 1; step <= 20; step++)
        {
            MoveTo(System.Numerics.Vector3.Lerp(wrong, correct, step / 20f));
        }

        var whileHeld = (knob.value, Visitor.MiniGame.IsUnlock("A3_refrigerator"));
        walk.Host.ReleaseMouseButton();
        walk.Host.Step();

        Assert.Equal(("2", false), afterWrong);
        Assert.Equal(("3", false), whileHeld);
        Assert.True(Visitor.MiniGame.IsUnlock("A3_refrigerator"));
    }

    /// <summary>
    /// The wheels and dials save numbers, the sliders strings. The last column says whether opening
    /// the panel is enough to unlock it, which holds for the wheels alone.
    /// </summary>
    public static TheoryData<string, string, bool> SolvedInputs => new()
    {
        { "Level_A1", "[3,8,1,6]", true },
        { "Level_A3", """["4","2","5","3"]""", false },
        { "Level_A4", """["5","2","6","3"]""", false },
        { "Level_G", "[3,6,8,2]", false },
    };

    [Theory]
    [MemberData(nameof(SolvedInputs))]
    public void SavedInputHoldingTheSolutionUnlocksTheDigitWheelsOnRestore_TheOthersOnlyAtTheNextInput(string room, string input, bool unlocksOnRestore)
    {
        var panel = ValuePanel.All.Single(p => p.Room == room);
        walk = new PanelHarness(new PreparedSave(room, [], [], new Dictionary<string, string> { [panel.SaveKey] = input }));
        var root = walk.OpenPanel(panel.Entry);
        var onRestore = Visitor.MiniGame.IsUnlock(panel.Id);
        // The input ends on the value it began with, so any unlocking comes from the check that an
        // input triggers and not from a changed solution.
        NextInputKeepingTheValue(root.miniGame!);

        Assert.Equal(unlocksOnRestore, onRestore);
        Assert.True(Visitor.MiniGame.IsUnlock(panel.Id));
        Assert.DoesNotContain(walk.Host.Log.Warnings, w => w.Contains(panel.SaveKey));
    }

    /// <summary>
    /// Items are judged one by one and the good ones kept: "[0,9,4,null]" on dials of 1 to 8 gives
    /// 1,1,4,1. Type counts too, since a wheel refuses the string "5" and a slider refuses the
    /// number 3. Surplus items, as in "[4,5,6,7,8]", are dropped without a warning.
    /// </summary>
    public static TheoryData<string, string, string, int> DamagedInputs => new()
    {
        { "Level_A1", "", "0,0,0,0", 0 },
        { "Level_A1", "not an array", "0,0,0,0", 1 },
        { "Level_A1", "{\"a\":1}", "0,0,0,0", 1 },
        { "Level_A1", "[3,8", "0,0,0,0", 1 },
        { "Level_A1", "[3]", "3,0,0,0", 1 },
        { "Level_A1", "[12,-1,\"5\",2.5]", "0,0,0,0", 1 },
        { "Level_A1", "[4,5,6,7,8]", "4,5,6,7", 0 },
        { "Level_G", "[0,9,4,null]", "1,1,4,1", 1 },
        { "Level_G", "[2,3]", "2,3,1,1", 1 },
        { "Level_A3", """["4","9",3,"2"]""", "4,1,1,2", 1 },
        { "Level_A4", """["6",""]""", "6,1,1,1", 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedInputs))]
    public void SavedInputThatCannotBeReadWholeGivesEachItemItLacksItsStartValue_WithOneWarningNamingTheKey(string room, string input, string shown, int warnings)
    {
        var panel = ValuePanel.All.Single(p => p.Room == room);
        walk = new PanelHarness(new PreparedSave(room, [], [], new Dictionary<string, string> { [panel.SaveKey] = input }));
        var game = walk.OpenPanel(panel.Entry).miniGame!;

        Assert.Equal(shown, InputOf(game));
        // One warning covers the whole input however many items are bad: "[12,-1,\"5\",2.5]" has
        // four and still logs one.
        Assert.Equal(warnings, walk.Host.Log.Warnings.Count(w => w.Contains(panel.SaveKey)));
        Assert.False(Visitor.MiniGame.IsUnlock(panel.Id));
        Assert.True(game.sceneObject.activeInHierarchy);
        Assert.Empty(walk.Host.Log.Errors);
    }

    /// <summary>
    /// Gives the clockwise angle with straight up reported as 360 instead of 0, so a turn from 315
    /// to the top reads as rising. A Z angle of 45 becomes 315, and anything under 0.001 becomes
    /// 360.
    /// </summary>
    private static float ClockwiseDegrees(Transform pointer)
    {
        var degrees = Mathf.Repeat(-pointer.localEulerAngles.Z, 360f);
        return degrees < 1e-3f ? 360f : degrees;
    }

    /// <summary>
    /// Reads the current values in item order as comma-separated text. Both slider panels go
    /// through the SnapSliderGame arm; a game of another type throws, so a new kind of panel needs
    /// its own arm.
    /// </summary>
    private static string InputOf(MiniGame game) => game switch
    {
        A1Game wheels => string.Join(",", wheels.items.Select(i => i.numberSelector!.Number)),
        GDoorGame dials => string.Join(",", dials.items.Select(i => i.clock!.CurrentIndex)),
        SnapSliderGame sliders => string.Join(",", sliders.items.Select(i => i.handle!.value)),
        _ => throw new ArgumentException(game.GetType().Name),
    };

    private A1Game OpenWheels(string input)
    {
        // Listens before the panel opens, so events raised during the restore are counted too; the
        // reset below discards them and leaves only those the test causes.
        Listen(A1Game.EventName.OnValueChange);
        walk = new PanelHarness(new PreparedSave("Level_A1", [], [], new Dictionary<string, string> { ["A1GamePassword_Input"] = input }));
        var game = (A1Game)walk.OpenPanel(ValuePanel.A1.Entry).miniGame!;
        posted = 0;
        return game;
    }

    private GDoorGame OpenDials(string input)
    {
        // Unlike for the wheels, the count is not cleared after opening, so the dial tests' totals
        // also show that restoring posts nothing.
        Listen(GDoorGame.EventName.ValueChange);
        walk = new PanelHarness(new PreparedSave("Level_G", [], [], new Dictionary<string, string> { ["GDoorGame_Input"] = input }));
        return (GDoorGame)walk.OpenPanel(ValuePanel.G.Entry).miniGame!;
    }

    private void Listen(string eventName)
    {
        // Meant for one call a test: the fields hold a single handler, and Dispose removes only
        // that one.
        postedEvent = eventName;
        MiniGame.AddListener(eventName, onPosted = () => posted++);
    }

    /// <summary>An input that ends where it began: a whole round of the first wheel or dial, or the first knob dragged off its point and back.</summary>
    private void NextInputKeepingTheValue(MiniGame game)
    {
        // A game of another type gets no input at all here, so a new kind of panel needs its own
        // case.
        switch (game)
        {
            case A1Game wheels:
                // Ten steps take a wheel of digits 0 to 9 back to where it was; a dial of 8 steps
                // needs eight.
                ValueRooms.Make(walk!, new ValueMove(wheels.items[0].numberSelector!.transform.position, 10, null));
                break;
            case GDoorGame dials:
                ValueRooms.Make(walk!, new ValueMove(dials.items[0].clock!.transform.position, 8, null));
                break;
            case SnapSliderGame sliders:
                var knob = sliders.items[0].handle!.transform.position;
                Press(knob);
                MoveTo(knob + new System.Numerics.Vector3(0.2f, 0.2f, 0f));
                MoveTo(knob);
                // Sliders are checked at the release, so bringing the knob back to its point is
                // not enough by itself.
                walk!.Host.ReleaseMouseButton();
                walk.Host.Step();
                break;
        }
    }

    /// <summary>
    /// Leaves the button down, so the caller has to release it. The step makes the press take
    /// effect at this position before the pointer moves on.
    /// </summary>
    private void Press(System.Numerics.Vector3 world)
    {
        walk!.Host.MoveMouse(PanelHarness.ScreenOf(world));
        walk.Host.PressMouseButton();
        walk.Host.Step();
    }

    /// <summary>
    /// Spends one frame on each move, so the drag sees every position and not just the last.
    /// </summary>
    private void MoveTo(System.Numerics.Vector3 world)
    {
        walk!.Host.MoveMouse(PanelHarness.ScreenOf(world));
        walk.Host.Step();
    }
}
