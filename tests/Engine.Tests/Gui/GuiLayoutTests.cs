/*
 * Checks where the layout places controls and what state they are drawn with, by reading back
 * recorded draw calls. The constructor sets up one GuiProbe and a recorder in place of inspecting
 * the draw list. Tests assign Draw, step two frames and look controls up by their text, so the
 * labels in a test need distinct texts. Some tests add a second probe to see what carries over
 * from one component to the next.
 */
namespace Engine.Tests.Gui;

public sealed class GuiLayoutTests : HostFixture
{
    // Made in the constructor: field initialisers run before the fixture makes the host.
    private readonly GuiProbe probe;
    private readonly RecordingGuiBackend recorder;

    public GuiLayoutTests()
    {
        probe = new SceneObject("probe").AddComponent<GuiProbe>()!;
        recorder = Host.RecordGui();
    }

    [Fact]
    public void AVerticalGroupStacksAtTheStylesSizesAndAHorizontalOnePutsThemSideBySide()
    {
        var style = new GuiStyle { fontSize = 20, padding = new RectOffset(2, 2, 3, 3) };
        probe.Draw = () =>
        {
            GuiLayout.BeginVertical();
            GuiLayout.Label("one", style);
            GuiLayout.Space(10f);
            GuiLayout.Label("two", style);
            GuiLayout.EndVertical();
            GuiLayout.BeginHorizontal();
            GuiLayout.Label("left", style);
            GuiLayout.Label("right", style);
            GuiLayout.EndHorizontal();
        };

        Host.StepFrames(2);

        var (one, two, left, right) = (Rect("one"), Rect("two"), Rect("left"), Rect("right"));
        // The font's line height scales with the font size of 20, and the 6 is the padding of 3
        // above and 3 below.
        var lineHeight = FontChain.Default.LineHeight * 20f + 6f;
        Assert.Equal(new Rect(0f, 0f, Screen.width, lineHeight), one);
        // The second label starts one line plus the 10 pixel space below the first, with nothing
        // else in between.
        Assert.Equal(new Rect(0f, lineHeight + 10f, Screen.width, lineHeight), two);
        // Both labels of the row start where the vertical group ended, which ties the two groups
        // together.
        Assert.Equal((two.yMax, two.yMax), (left.y, right.y));
        // The row fills the screen's width without a gap: the second label begins at the first
        // one's right edge and ends at the screen's.
        Assert.Equal((0f, left.xMax, (float)Screen.width), (left.x, right.x, right.xMax));
    }

    [Fact]
    public void AControlsMarginIsKeptClearAroundIt()
    {
        var plain = new GuiStyle { fontSize = 20 };
        // The margin is given as left, right, top, bottom.
        var spaced = new GuiStyle(plain) { margin = new RectOffset(4, 6, 5, 7) };
        probe.Draw = () =>
        {
            GuiLayout.Label("spaced", spaced);
            GuiLayout.Label("after", plain);
        };

        Host.StepFrames(2);

        var (first, second) = (Rect("spaced"), Rect("after"));
        // Left 4 and top 5 shift the label, and 4 plus 6 is taken off its width. The height
        // matches the plain label's, so the margin lies outside the control.
        Assert.Equal(new Rect(4f, 5f, Screen.width - 10f, second.height), first);
        Assert.Equal(first.yMax + 7f, second.y);
    }

    [Fact]
    public void AStylesFontSizeSetsTheHeightItAsksFor()
    {
        var small = new GuiStyle { fontSize = 10 };
        var large = new GuiStyle { fontSize = 40 };
        probe.Draw = () =>
        {
            GuiLayout.Label("small", small);
            GuiLayout.Label("large", large);
        };

        Host.StepFrames(2);

        // Neither style sets padding, so the heights keep the ratio of the font sizes, 40 to 10.
        Assert.Equal(4f * Rect("small").height, Rect("large").height, 3);
    }

    [Fact]
    public void StateSetInOneComponentsCallDoesNotReachTheNext()
    {
        var second = new SceneObject("second").AddComponent<GuiProbe>()!;
        probe.Draw = () =>
        {
            Engine.Gui.enabled = false;
            Engine.Gui.color = Color.red;
            GuiLayout.Label("faded");
        };
        second.Draw = () => GuiLayout.Label("plain");

        Host.StepFrames(2);

        Assert.Equal((false, Color.red), (recorder.Find("faded").Enabled, recorder.Find("faded").Color));
        // The first component leaves GUI disabled and red; the second must still start enabled and
        // white.
        Assert.Equal((true, Color.white), (recorder.Find("plain").Enabled, recorder.Find("plain").Color));
    }

    /// <summary>
    /// No frame is being stepped here, so the layout call has no GUI pass to belong to and must
    /// throw.
    /// </summary>
    [Fact]
    public void ControlsOutsideAGuiPassAreRefused() =>
        Assert.Throws<InvalidOperationException>(() => GuiLayout.Label("outside"));

    [Fact]
    public void AThrowingComponentIsLoggedAndTheOthersStillDraw()
    {
        var second = new SceneObject("second").AddComponent<GuiProbe>()!;
        probe.Draw = () =>
        {
            // The group is left open on purpose: the throw must not leave layout state behind that
            // disturbs the next component.
            GuiLayout.BeginVertical();
            throw new InvalidOperationException("broken GUI");
        };
        second.Draw = () => GuiLayout.Label("still drawn");

        Host.StepFrames(2);

        Assert.Equal(["still drawn"], recorder.Texts);
        Assert.Contains(Host.Log.Errors, e => e.Contains("broken GUI"));
    }

    /// <summary>
    /// Finds a control by its text, so a frame must have been stepped first.
    /// </summary>
    private Rect Rect(string text) => recorder.Find(text).Rect;
}
