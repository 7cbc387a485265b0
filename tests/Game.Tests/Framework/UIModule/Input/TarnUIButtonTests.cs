/*
 * Feeds mouse, touch and direct handler calls to sprite buttons in a headless host and checks what
 * they show, report, draw and count as clicks. Button builds a fully wired ProbeButton, Apply
 * turns one word of a step list into input, and DrawnTexture reads back what the last frame drew.
 * ProbeButton's report list keeps each state change in order, so the tests check the path taken as
 * well as the final state. One test swaps the sprite button for the variant that switches child
 * objects.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Input;
using static Tarn.Framework.Modules.UIModule.Input.BaseTarnUIButton;

namespace Game.Tests.Framework.UIModule.Input;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other; these tests change
/// static state such as Time.timeScale.
/// </summary>
[Collection("Engine")]
public sealed class TarnUIButtonTests : PointerScene
{
    /// <summary>
    /// Each texture carries the name of its state, which is how DrawnTexture tells the four sprites
    /// apart.
    /// </summary>
    private readonly Dictionary<string, Sprite> sprites = new[] { "normal", "hover", "pressed", "disabled" }
        .ToDictionary(name => name, name => Sprite.Create(new Texture2D(4, 4) { name = name }, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f)));

    /// <summary>
    /// The columns are the steps, the final state, the reports in order, the drawn texture and the
    /// clicks. In "enter down exit up" the exit already reports Normal, so the later release adds
    /// neither a report nor a click; after "off", the pointer steps add no report at all.
    /// </summary>
    public static TheoryData<string, State, string, string, int> Sequences => new()
    {
        { "enter", State.Hover, "Hover", "hover", 0 },
        { "enter down", State.Pressed, "Hover Pressed", "pressed", 0 },
        { "enter down up", State.Hover, "Hover Pressed Hover", "hover", 1 },
        { "enter exit", State.Normal, "Hover Normal", "normal", 0 },
        { "enter down exit up", State.Normal, "Hover Pressed Normal", "normal", 0 },
        { "touch", State.Normal, "Hover Pressed Hover Normal", "normal", 1 },
        { "enter right", State.Hover, "Hover", "hover", 0 },
        { "off", State.Disabled, "Disabled", "disabled", 0 },
        { "off enter down up", State.Disabled, "Disabled", "disabled", 0 },
        { "enter down off", State.Disabled, "Hover Pressed Disabled", "disabled", 0 },
        { "enter down off on", State.Normal, "Hover Pressed Disabled Normal", "normal", 0 },
        { "off on enter", State.Hover, "Disabled Normal Hover", "hover", 0 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void PointerEventsAndSwitchingDriveTheShownStateItsReportsAndTheSpriteDrawn(string steps, State shown, string reports, string sprite, int clicks)
    {
        var button = Button("Button", 0f, 0f);

        foreach (var step in steps.Split(' '))
        {
            Apply(step, button);
        }

        // The "off" and "on" steps run no frame of their own, so one runs here before the draw
        // list is read.
        Host.Step();
        Assert.Equal((shown, reports, clicks), (button.Shown, string.Join(" ", button.Reports), button.Clicks));
        Assert.Equal(sprite, DrawnTexture(button));
    }

    [Fact]
    public void WithoutAColliderAButtonShowsDisabledAtOnceAndIgnoresInput()
    {
        var button = Button("Bare", 0f, 0f, collider: false);

        Host.Click(ScreenOf(0f, 0f));
        // The direct call bypasses hit testing, which cannot find a button without a collider, so
        // the button itself has to refuse the hover.
        button.OnHover(true);

        Assert.False(button.isEnabled);
        Assert.Equal((State.Disabled, "Disabled!", 0), (button.Shown, string.Join(" ", button.Reports), button.Clicks));
        // Switching on does set the component's enabled flag, but the report list must keep its
        // single entry: without a collider the button does not return to Normal.
        button.isEnabled = true;
        Assert.True(button.enabled);
        Assert.Equal(["Disabled!"], button.Reports);
    }

    [Theory]
    [InlineData("clicks the other button")]
    [InlineData("clicks itself again")]
    [InlineData("hovers the other button, then clicks it")]
    [InlineData("throws")]
    public void ClicksRaisedWhileAClickListRunsAreIgnored_AndAfterwardsEveryButtonClicksAgain(string action)
    {
        var first = Button("First", -3f, 0f);
        var other = Button("Other", 3f, 0f);
        BaseTarnUIButton? currentInList = null;
        first.onClick.AddListener(() =>
        {
            // Captured inside the handler because current is null again once the click list has
            // finished.
            currentInList = current;
            switch (action)
            {
                case "clicks the other button":
                    other.OnPointerClick(LeftClick());
                    break;
                case "clicks itself again":
                    first.OnPointerClick(LeftClick());
                    break;
                case "hovers the other button, then clicks it":
                    // The hover comes first to show that making the other button hovered does not
                    // let its nested click through.
                    other.OnHover(true);
                    other.OnPointerClick(LeftClick());
                    break;
                default:
                    throw new InvalidOperationException("a failing handler");
            }
        });

        Host.Click(ScreenOf(-3f, 0f));

        Assert.Same(first, currentInList);
        // The first button counts one click in all four cases, even when the handler throws or
        // clicks the same button again.
        Assert.Equal((1, 0), (first.Clicks, other.Clicks));
        Assert.Null(current);
        // A throwing handler ends up in the host's error log and does not escape Host.Click; the
        // other cases must not log that text.
        Assert.Equal(action == "throws", Host.Log.Errors.Any(e => e.Contains("a failing handler")));
        // A guard left set by the first click, above all after the exception, would swallow this
        // one.
        Host.Click(ScreenOf(3f, 0f));
        Assert.Equal(1, other.Clicks);
    }

    /// <summary>
    /// The second at time scale 0 uses up none of the quarter second. After 0.15 s the second call
    /// restarts the count, so at 0.30 s from the first call only 0.15 s have passed and the button
    /// is still pressed; another 0.15 s makes 0.30 s and releases it. The restart adds no second
    /// "Pressed!" report.
    /// </summary>
    [Fact]
    public void FakeDownShowsPressedForAQuarterSecondOfGameTime_RestartedByASecondCall_AndFrozenAtTimeScaleZero()
    {
        var button = Button("Button", 0f, 0f);

        button.FakeDown();
        Time.timeScale = 0f;
        Host.StepSeconds(1f);
        Assert.Equal(State.Pressed, button.Shown);
        Time.timeScale = 1f;
        Host.StepSeconds(0.15f);
        button.FakeDown();
        Host.StepSeconds(0.15f);
        Assert.Equal(State.Pressed, button.Shown);
        Host.StepSeconds(0.15f);

        Assert.Equal((State.Normal, "Pressed! Normal!", 0), (button.Shown, string.Join(" ", button.Reports), button.Clicks));
    }

    [Fact]
    public void FakeDownDoesNothingWhenNotPlayingOrOnADisabledButton()
    {
        var button = Button("Button", 0f, 0f);
        // Toggling enabled is expected to leave the report list empty here, whereas the "off"
        // step, which sets isEnabled, reports Disabled.
        button.enabled = false;
        button.FakeDown();
        button.enabled = true;
        Host.IsPlaying = false;
        button.FakeDown();

        Assert.False(button.Pressed);
        Assert.Empty(button.Reports);
    }

    [Fact]
    public void AnAdvanceButtonShowsOneObjectPerStateAndKeepsTheHoverObjectWhilePressedWithoutAPressObject()
    {
        var root = Inactive("Advance", 0f, 0f, size: 2f);
        var states = new[] { "Normal", "Hover", "Disabled" }.ToDictionary(name => name, name =>
        {
            var child = new SceneObject(name);
            child.transform.SetParent(root.transform, false);
            return child;
        });
        // No object is assigned for the pressed state, so the hover object has to stay active
        // during the press.
        var button = root.AddComponent<TarnUIAdvanceButton>()!;
        (button.normalObject, button.hoverObject, button.disableObject) = (states["Normal"], states["Hover"], states["Disabled"]);
        Start(root);
        string Active() => string.Join(" ", states.Where(s => s.Value.activeSelf).Select(s => s.Key));

        MoveTo(0f, 0f);
        var hovered = Active();
        Host.PressMouseButton();
        Host.Step();
        var pressed = Active();
        button.isEnabled = false;

        // Active() runs again here, straight after the switch-off, so the disabled object must
        // appear without a further frame.
        Assert.Equal(("Hover", "Hover", "Disabled"), (hovered, pressed, Active()));
    }

    /// <summary>
    /// Fields are set before Start, so the button has its renderer and sprites when it begins. At
    /// size 2, buttons at x -3 and 3 stay apart, and the exit point (4, 4) misses one at the
    /// origin.
    /// </summary>
    private ProbeButton Button(string name, float x, float y, bool collider = true)
    {
        var made = Inactive(name, x, y, size: 2f, collider: collider);
        var renderer = made.AddComponent<SpriteRenderer>()!;
        renderer.sprite = sprites["normal"];
        var button = made.AddComponent<ProbeButton>()!;
        button.spRender = renderer;
        (button.normalSprite, button.hoverSprite, button.pressedSprite, button.disabledSprite) =
            (sprites["normal"], sprites["hover"], sprites["pressed"], sprites["disabled"]);
        Start(made);
        return button;
    }

    /// <summary>
    /// Pointer steps aim at the origin, so the button must stand there. An unknown word throws, so
    /// a typo in the table fails its row.
    /// </summary>
    private void Apply(string step, ProbeButton button)
    {
        switch (step)
        {
            case "enter":
                MoveTo(0f, 0f);
                break;
            case "exit":
                MoveTo(4f, 4f);
                break;
            case "down":
                Host.PressMouseButton();
                Host.Step();
                break;
            case "up":
                Host.ReleaseMouseButton();
                Host.Step();
                break;
            case "right":
                Host.Click(ScreenOf(0f, 0f), button: 1);
                break;
            case "touch":
                // Begin and end share the touch id and fall in separate frames, which lets the
                // press be reported before the release.
                Host.BeginTouch(3, ScreenOf(0f, 0f));
                Host.Step();
                Host.EndTouch(3, ScreenOf(0f, 0f));
                Host.Step();
                break;
            case "off":
            case "on":
                button.isEnabled = step == "on";
                break;
            default:
                throw new ArgumentException(step);
        }
    }

    /// <summary>
    /// Null when the renderer drew nothing; two draw commands for the same renderer would throw.
    /// </summary>
    private string? DrawnTexture(ProbeButton button) =>
        Host.Context.DrawList.Commands.OfType<SpriteDrawCommand>().SingleOrDefault(c => c.Renderer == button.spRender)?.Texture.name;

    private static PointerEventData LeftClick() => new() { button = PointerButton.Left };
}
