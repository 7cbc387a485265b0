/*
 * Feeds simulated mouse, wheel and keyboard input to GUI controls and checks who receives it:
 * windows, buttons, fields, scroll views or the UI canvas below. Each test sets the probe's Draw
 * delegate and steps once before the first input, so that the controls have been laid out when a
 * press arrives. Points are written in GUI coordinates and turned into mouse coordinates by
 * GuiProbe.At, which flips y.
 */
using Engine.Tests.UI;

namespace Engine.Tests.Gui;

public sealed class GuiInputTests : HostFixture
{
    // Made in the constructor: field initialisers run before the fixture makes the host.
    private readonly GuiProbe probe;

    public GuiInputTests()
    {
        probe = new SceneObject("probe").AddComponent<GuiProbe>()!;
    }

    [Fact]
    public void DraggingTheHandleMovesTheWindowByTheMouse_APressOutsideMovesNothing()
    {
        var rect = new Rect(100f, 100f, 200f, 100f);
        probe.Draw = () => rect = Engine.Gui.Window(0, rect, _ => Engine.Gui.DragWindow(), "Window");
        Host.Step();

        // A move of 30 right and 20 down takes the window from (100, 100) to (130, 120). The
        // second drag starts at (600, 600), outside the window, and must leave it there.
        Host.Drag(GuiProbe.At(150f, 150f), GuiProbe.At(180f, 170f));
        var dragged = rect;
        Host.Drag(GuiProbe.At(600f, 600f), GuiProbe.At(630f, 600f));

        Assert.Equal(new Rect(130f, 120f, 200f, 100f), dragged);
        Assert.Equal(dragged, rect);
    }

    [Fact]
    public void TwoComponentsWindowsOfTheSameIdDragApart()
    {
        var other = new SceneObject("other").AddComponent<GuiProbe>()!;
        var (first, second) = (new Rect(0f, 0f, 200f, 100f), new Rect(0f, 300f, 200f, 100f));
        // Both windows use id 0, so the id alone can't tell them apart; the component that draws
        // each one has to count as well.
        probe.Draw = () => first = Engine.Gui.Window(0, first, _ => Engine.Gui.DragWindow(), "First");
        other.Draw = () => second = Engine.Gui.Window(0, second, _ => Engine.Gui.DragWindow(), "Second");
        Host.Step();

        // At y 350 the press falls in the second window, which spans 300 to 400, so just that one
        // moves by 40.
        Host.Drag(GuiProbe.At(50f, 350f), GuiProbe.At(90f, 350f));

        Assert.Equal((0f, 40f), (first.x, second.x));
    }

    [Fact]
    public void AButtonInTheWindowTakesThePressSoTheWindowStays()
    {
        var rect = new Rect(0f, 0f, 300f, 200f);
        var clicks = 0;
        probe.Draw = () => rect = Engine.Gui.Window(0, rect, _ =>
        {
            if (GuiLayout.Button("Inside"))
            {
                clicks++;
            }

            // Called after the button, which therefore gets the first chance at the press.
            Engine.Gui.DragWindow();
        }, "Window");
        Host.Step();

        // Press and release both fall on the button, so the drag of 5 pixels counts as one click
        // and doesn't move the window.
        Host.Drag(GuiProbe.At(150f, 40f), GuiProbe.At(150f, 45f));

        Assert.Equal(new Rect(0f, 0f, 300f, 200f), rect);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonIsTrueOnceForAPressAndReleaseInsideAndNeverForAReleaseOutside()
    {
        var clicks = 0;
        probe.Draw = () =>
        {
            if (GuiLayout.Button("Press"))
            {
                clicks++;
            }
        };
        Host.Step();

        Host.Click(GuiProbe.At(50f, 10f));
        // The extra frames would raise the count if the button kept returning true after its
        // click.
        Host.StepFrames(3);
        var inside = clicks;
        // The press is on the button but the release is far below it, so the count stays at 1.
        Host.Drag(GuiProbe.At(50f, 10f), GuiProbe.At(50f, 500f));

        Assert.Equal((1, 1), (inside, clicks));
    }

    [Fact]
    public void APressOnAGuiButtonDoesNotReachTheUIButtonUnderIt()
    {
        var canvas = UIScene.Canvas();
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
        // Large enough to lie under both click points, so only the GUI button decides whether a
        // click gets through.
        var uiButton = UIScene.Add<Button>("Under", canvas.transform, size: new System.Numerics.Vector2(1920f, 1080f));
        uiButton.sceneObject.AddComponent<Image>();
        var uiClicks = 0;
        uiButton.onClick.AddListener(() => uiClicks++);
        var guiClicks = 0;
        probe.Draw = () =>
        {
            if (GuiLayout.Button("Over"))
            {
                guiClicks++;
            }
        };
        Host.Step();

        Host.Click(GuiProbe.At(50f, 10f));
        var afterGui = uiClicks;
        // Well below the GUI button, this click must reach the canvas. It proves that the UI
        // button works and that its earlier silence came from the GUI taking the press.
        Host.Click(GuiProbe.At(50f, 600f));

        Assert.Equal((1, 0, 1), (guiClicks, afterGui, uiClicks));
    }

    [Fact]
    public void ATogglesClickFlipsItAndATextFieldTakesTypingOnceFocused()
    {
        var on = false;
        var text = "ab";
        probe.Draw = () =>
        {
            on = GuiLayout.Toggle(on, "Tick");
            text = GuiLayout.TextField(text);
        };
        Host.Step();
        // Typed while nothing has focus, so this x must not turn up in the final text.
        Host.TypeText("x");
        Host.Step();

        Host.Click(GuiProbe.At(20f, 10f));
        var recorder = Host.RecordGui();
        Host.Step();
        var field = recorder.Of(GuiDrawKind.TextField).Single().Rect;
        // The recorded rectangle has y pointing down, so y is flipped for the mouse just as
        // GuiProbe.At does it.
        Host.Click(new System.Numerics.Vector2(field.center.X, Screen.height - field.center.Y));
        // Once focused, "ab" loses its last letter and gains "cd", giving "acd".
        Host.TapKey(KeyCode.Backspace);
        Host.TypeText("cd");
        Host.Step();

        Assert.True(on);
        Assert.Equal("acd", text);
    }

    [Fact]
    public void TallerContentScrollsWithTheWheelAndStopsAtBothEnds()
    {
        var position = System.Numerics.Vector2.Zero;
        probe.Draw = () => Engine.Gui.Window(0, new Rect(0f, 0f, 300f, 200f), _ =>
        {
            position = GuiLayout.BeginScrollView(position);
            // Thirty lines are taller than the 200 pixel window, so there is something to scroll.
            for (var i = 0; i < 30; i++)
            {
                GuiLayout.Label("line " + i);
            }

            GuiLayout.EndScrollView();
        }, "Scrolled");
        Host.Step();
        var recorder = Host.RecordGui();

        // The pointer is put over the scroll view before the wheel turns.
        Host.MoveMouse(GuiProbe.At(100f, 100f));
        Host.Scroll(new System.Numerics.Vector2(0f, -1f));
        Host.Step();
        var down = position.Y;
        // Far more than the content's height, so the position must stop where the last line's
        // bottom meets the view's bottom.
        Host.Scroll(new System.Numerics.Vector2(0f, -1000f));
        Host.Step();
        var bottom = position.Y;
        // Read before the wheel turns back, while the content still rests at its lower end.
        var lastLine = recorder.Find("line 29").Rect;
        var view = recorder.Of(GuiDrawKind.VerticalScrollbar).Single().Rect;
        Host.Scroll(new System.Numerics.Vector2(0f, 1000f));
        Host.Step();

        Assert.Equal(GuiSystem.ScrollStep, down);
        Assert.Equal(view.yMax, lastLine.yMax, 2);
        Assert.True(bottom > down);
        Assert.Equal(0f, position.Y);
    }
}
