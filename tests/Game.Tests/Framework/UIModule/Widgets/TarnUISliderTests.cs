/*
 * Feeds a slider mouse drags through the host and pans through direct OnPan calls, then checks its
 * value, its thumb and the order of its events. The Slider helper loads and starts it, then hooks
 * five callbacks that write their name and the value of that moment into journal. Drags run from
 * screen points computed from values, so the expected result is the value at the finger; pans
 * depend on game time, which Host.Step advances.
 */
using System.Globalization;
using System.Numerics;
using Tarn.Framework.Modules.UIModule.Widgets;
using static Tarn.Framework.Modules.UIModule.Widgets.TarnUIProgressBar;

namespace Game.Tests.Framework.UIModule.Widgets;

/// <summary>The slider under injected pointer events and pans on the frame clock.</summary>
[Collection("Engine")]
public sealed class TarnUISliderTests : BarScene
{
    private readonly List<string> journal = new();

    [Fact]
    public void PressingAndDraggingTheBackgroundSetsTheValueUnderTheFinger()
    {
        var slider = Slider(steps: 0, value: 1f);

        Host.Drag(ScreenOfLocal(LocalXOf(0.2f), 0f), ScreenOfLocal(LocalXOf(0.6f), 0f), moves: 2);

        Assert.Equal(0.6f, slider.value, 3);
        Assert.Equal(1f + LocalXOf(0.6f), Thumb.position.X, 3);
        // Two moves from 0.2 to 0.6 pass through 0.4. onDragStart is raised at both moves, not
        // just the first, and the value is already updated when a listener runs. At the end,
        // finished comes before release and end comes last.
        Assert.Equal(["press 0.2", "drag 0.4", "drag 0.6", "finished 0.6", "release 0.6", "end 0.6"], journal);
    }

    [Fact]
    public void DraggingTheThumbKeepsTheOffsetOfThePressSoItMovesAsFarAsTheFinger()
    {
        var slider = Slider(steps: 0, value: 0.5f, thumbCollider: true);
        var grabbed = Thumb.position;
        // Pressed 0.1 to the right of the thumb's centre, so a slider that forgot the offset would
        // jump at the press.
        var press = ScreenOf(grabbed.X + 0.1f, grabbed.Y);

        Host.MoveMouse(press);
        Host.PressMouseButton();
        Host.Step();
        Assert.Equal(0.5f, slider.value);

        Host.Drag(press, ScreenOf(grabbed.X + 1.1f, grabbed.Y), moves: 4);

        // The finger travels 1 unit, which is worth 0.25 here, so 0.5 becomes 0.75; losing the
        // offset of 0.1 would add another 0.025.
        Assert.Equal(0.75f, slider.value, 3);
        Assert.Equal(grabbed.X + 1f, Thumb.position.X, 3);
        Assert.Equal("press 0.5", journal[0]);
    }

    [Theory]
    [InlineData("control switched off", false, 0)]
    [InlineData("the right button", true, 1)]
    public void PointerInputIsIgnoredWithControlOffOrAnotherButton(string why, bool control, int button)
    {
        var slider = Slider(steps: 0, value: 1f, thumbCollider: true);
        slider.ControlEnable = control;

        Host.Drag(ScreenOfLocal(LocalXOf(0.2f), 0f), ScreenOfLocal(LocalXOf(0.6f), 0f), moves: 2, button: button);
        // The first drag begins on the background and this one on the thumb, as both take input
        // and both must ignore it.
        Host.Drag(ScreenOf(Thumb.position.X, Thumb.position.Y), ScreenOfLocal(LocalXOf(0.3f), 0f), moves: 2, button: button);

        Assert.True(slider.value == 1f && journal.Count == 0, $"{why}: {slider.value}, [{string.Join(", ", journal)}]");
    }

    /// <summary>Pans after waits of game time ("wait:dx,dy"), from 0.5.</summary>
    public static TheoryData<string, int, FillDirection, string, float> Pans => new()
    {
        { "a pan right is one step", 5, FillDirection.LeftToRight, "0:1,0", 0.75f },
        { "a second pan within 0.3 s is ignored", 5, FillDirection.LeftToRight, "0:1,0 0:1,0 0.2:1,0", 0.75f },
        { "after 0.3 s the next pan counts", 5, FillDirection.LeftToRight, "0:1,0 0.31:1,0", 1f },
        { "only the sign counts", 5, FillDirection.LeftToRight, "0:-0.01,0", 0.25f },
        { "a pan right lowers a right-to-left slider", 5, FillDirection.RightToLeft, "0:1,0", 0.25f },
        { "a vertical slider pans on y", 5, FillDirection.BottomToTop, "0:0,1", 0.75f },
        { "a pan across a vertical slider changes nothing but takes the turn", 5, FillDirection.TopToBottom, "0:1,0 0.2:0,1", 0.5f },
        { "a pan down raises a top-to-bottom slider", 5, FillDirection.TopToBottom, "0:0,-1", 0.75f },
        { "without steps the delta is the change, every frame", 0, FillDirection.LeftToRight, "0:0.1,0 0:0.1,0", 0.7f },
        { "and it stops at the end", 0, FillDirection.LeftToRight, "0:0.9,0", 1f },
    };

    /// <summary>
    /// With five steps a counted pan moves by 1 / 4 whatever its length, so 0.5 becomes 0.75. Pans
    /// at 0 and 0.2 s after it are dropped, and one at 0.31 s reaches 1. Without steps there is no
    /// waiting: two pans of 0.1 in a row give 0.7, and 0.5 + 0.9 is held at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pans))]
    public void PansMoveByOneStepAtMostEveryThreeTenthsOfASecond(string why, int steps, FillDirection direction, string pans, float expected)
    {
        var slider = Slider(steps, 0.5f, direction: direction);

        foreach (var pan in pans.Split(' '))
        {
            // "0.31:1,0" reads as a wait of 0.31 s followed by a pan of (1, 0).
            var (wait, delta) = (pan.Split(':')[0], pan.Split(':')[1].Split(','));
            Host.Step(Number(wait));
            slider.OnPan(new Vector2(Number(delta[0]), Number(delta[1])));
        }

        Assert.True(Math.Abs(expected - slider.value) < 1e-4f, $"{why}: {slider.value}");
    }

    [Theory]
    [InlineData("control switched off")]
    [InlineData("its collider switched off")]
    [InlineData("the component disabled")]
    public void PansAreIgnoredWithoutControlOrColliderOrWhileDisabled(string why)
    {
        var slider = Slider(steps: 5, value: 0.5f);
        switch (why)
        {
            case "control switched off": slider.ControlEnable = false; break;
            case "its collider switched off": slider.GetComponent<Engine.BoxCollider2D>()!.enabled = false; break;
            default: slider.enabled = false; break;
        }

        // With five steps this pan would give 0.75 if any one of the three switches failed to stop
        // it.
        slider.OnPan(Vector2.UnitX);

        Assert.Equal(0.5f, slider.value);
    }

    private TarnUISlider Slider(int steps, float value, bool thumbCollider = false, FillDirection direction = FillDirection.LeftToRight)
    {
        var slider = Load<TarnUISlider>(direction, steps, value, thumbCollider);
        Host.Step();
        Host.Step();
        // Hooked after the two frames above, so nothing raised during the start enters the
        // journal.
        slider.onPress.AddListener(() => Record("press"));
        slider.onDragStart.AddListener(() => Record("drag"));
        slider.onDragEnd.AddListener(() => Record("end"));
        slider.onRelease.AddListener(() => Record("release"));
        slider.onDragFinished = () => Record("finished");
        return slider;

        // Reads the value when the event arrives, which lets the journal show what a listener
        // would see at that point.
        void Record(string what) => journal.Add($"{what} {slider.value.ToString("0.###", CultureInfo.InvariantCulture)}");
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
