/*
 * Runs GUI calls through the host's own back end and inspects the resulting draw commands, or the
 * values that controls return under mouse input. A GuiProbe made in the constructor calls the
 * test's Draw delegate during the GUI step, so a test sets Draw first, then steps the host, then
 * reads the list.
 */
namespace Engine.Tests.Gui;

/// <summary>The engine's own back end: draw calls become the GUI's draw list in the screen's y-up pixels.</summary>
public sealed class GuiDrawListTests : HostFixture
{
    private readonly GuiProbe probe;

    public GuiDrawListTests()
    {
        probe = new SceneObject("probe").AddComponent<GuiProbe>()!;
    }

    [Fact]
    public void ABoxAtTheTopLeftIsDrawnAtTheTopOfTheScreenWithItsTextInItsTagColour()
    {
        var box = new GuiStyle { fontSize = 20, backgroundColor = Color.blue, padding = new RectOffset(5, 5, 5, 5) };
        probe.Draw = () => GuiLayout.Box("<color=red>R</color>", box);

        Host.StepFrames(2);

        var commands = Host.Context.GuiDrawList!.Commands;
        var fill = Assert.IsType<GuiRectDrawCommand>(commands[0]);
        var text = Assert.IsType<GuiTextDrawCommand>(commands[1]);
        // The y axis points up here, so a box at the GUI's top left has its yMax at the screen
        // height, not its yMin at zero.
        Assert.Equal((0f, (float)Screen.height, Color.blue), (fill.Area.xMin, fill.Area.yMax, fill.Color));
        var glyph = Assert.Single(text.Glyphs);
        Assert.Equal(('R', Color.red), ((char)glyph.Codepoint, glyph.Color));
        Assert.InRange(glyph.Origin.Y, fill.Area.yMin, fill.Area.yMax);
    }

    [Fact]
    public void DisabledControlsAreDrawnAtHalfTheirAlpha()
    {
        var style = new GuiStyle { backgroundColor = Color.white };
        probe.Draw = () =>
        {
            Engine.Gui.enabled = false;
            GuiLayout.Box(string.Empty, style);
        };

        Host.StepFrames(2);

        // White's alpha of 1 becomes 0.5. Requiring a single command also shows that an empty
        // string adds no text command.
        Assert.Equal(0.5f, Assert.IsType<GuiRectDrawCommand>(Assert.Single(Host.Context.GuiDrawList!.Commands)).Color.a);
    }

    [Fact]
    public void ASliderFollowsThePressAndTheDragWithinItsEnds()
    {
        var value = 0f;
        probe.Draw = () => value = GuiLayout.HorizontalSlider(value, 0f, 10f);
        var recorder = Host.RecordGui();
        Host.Step();
        // The track's rectangle is known only after a frame has been laid out and recorded, hence
        // the step before it.
        var track = recorder.Of(GuiDrawKind.HorizontalSlider).Single().Rect;

        // The press lands one pixel inside the right end and the drag stops at the centre, which
        // gives 5 on a 0 to 10 slider. The second drag ends left of the screen and must stop at 0.
        Host.Drag(GuiProbe.At(track.xMax - 1f, track.center.Y), GuiProbe.At(track.center.X, track.center.Y));
        var middle = value;
        Host.Drag(GuiProbe.At(track.center.X, track.center.Y), GuiProbe.At(-50f, track.center.Y));

        Assert.Equal(5f, middle, 2);
        Assert.Equal(0f, value);
    }
}
