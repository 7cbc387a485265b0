/*
 * Checks the in-game debugger window by its drawn output: the small frame rate button, the
 * expanded window with its pages, closing and dragging. The constructor adds the debugger to a
 * recorded host; tests then step frames, click by visible text and read what was drawn last.
 * Clicking needs an earlier frame, because the driver looks up the text among the recorded calls.
 * The host's settings are changed before the page showing them is opened.
 */
using Engine;
using Tarn.Framework.Core.Debugger;

namespace Game.Tests.Framework.Core.Debugger;

public sealed class TarnDebuggerTests : IDisposable
{
    private const float FrameTime = 0.04f;

    private readonly GuiDriver gui = new();
    private readonly TarnDebugger debugger;

    public TarnDebuggerTests()
    {
        debugger = new SceneObject("Debugger").AddComponent<TarnDebugger>()!;
    }

    public void Dispose() => gui.Dispose();

    [Fact]
    public void ShrunkItIsTheFpsButtonInAWindowAtTheTopLeft_ThirtyFramesInOnePointTwoSecondsRead25()
    {
        // Thirty frames of 0.04 s span 1.2 s, and 30 / 1.2 = 25.
        gui.Host.StepFrames(30, FrameTime);

        var window = gui.Recorder.Of(GuiDrawKind.Window).Single();
        Assert.Equal((TarnDebugger.Title, new Rect(0f, 0f, 200f, 100f)), (window.Text, window.Rect));
        Assert.Equal(GuiDrawKind.Button, gui.Recorder.Find("FPS:25").Kind);
        // Just the window and its button, so no page is drawn while shrunk.
        Assert.Equal(2, gui.Recorder.Calls.Count);
        Assert.Empty(gui.Host.Log.Errors);
    }

    [Fact]
    public void WithDebuggingOffNothingIsDrawnOrCounted()
    {
        debugger.AllowDebugging = false;
        gui.Host.StepFrames(30, FrameTime);
        Assert.Empty(gui.Recorder.Calls);

        debugger.AllowDebugging = true;
        // 1 / 1.24 is about 0.8 and reads as 0, so the rate is cut rather than rounded. Had the
        // earlier frames been counted, 31 / 1.24 would read 25.
        gui.Host.Step(FrameTime);

        // One frame counted over the whole 1.24 seconds: the thirty frames before were not.
        gui.Recorder.Find("FPS:0");
    }

    [Fact]
    public void TheFpsButtonExpandsToTheScreensWidthWithTheMemoryPageShown()
    {
        // Puts the button on screen so that it can be clicked; its rate still reads 0 after one
        // frame.
        gui.Host.Step();

        gui.Click("FPS:0");

        var window = gui.Recorder.Of(GuiDrawKind.Window).Single();
        Assert.Equal(new Rect(0f, 0f, 1920f, 1080f * 0.6f), window.Rect);
        // The selected page's tab is white and the others are grey, which is how the test knows
        // that the memory page is the one shown at first.
        Assert.Equal(Color.white, gui.Recorder.Find("内存").Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), gui.Recorder.Find("系统").Color);
        gui.Recorder.Find("Memory Information");
        Assert.Contains(gui.Recorder.Texts, text => text.StartsWith("总内存：", StringComparison.Ordinal) && text.EndsWith("MB", StringComparison.Ordinal));
        // The same button toggles, so a second click shrinks the window to its first size.
        gui.Click("FPS:0");
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), gui.Recorder.Of(GuiDrawKind.Window).Single().Rect);
    }

    /// <summary>
    /// A null expectation stands for the machine's own identifier, which is no constant and so
    /// cannot be written in the attribute.
    /// </summary>
    [Theory]
    [InlineData(false, "设备标识：n/a")]
    [InlineData(true, null)]
    public void TheSystemPageShowsTheDeviceIdentifierInDevelopmentBuildsOnly(bool development, string? expected)
    {
        gui.Host.Context.Application.IsDevelopmentBuild = development;
        gui.Host.Step();
        gui.Click("FPS:0");

        gui.Click("系统");

        gui.Recorder.Find("System Information");
        gui.Recorder.Find(expected ?? "设备标识：" + SystemInfo.deviceUniqueIdentifier);
        // A full-width colon at the very end would mean a label without a value, so its first
        // position must not be the last character.
        Assert.All(gui.Recorder.Texts.Where(t => t.Contains('：')), text => Assert.NotEqual(text.Length - 1, text.IndexOf('：')));
    }

    /// <summary>
    /// The host has three levels here: only the first and the last get a mark, the middle one shows
    /// its bare name.
    /// </summary>
    [Theory]
    [InlineData(0, "图形质量：Low [最低]")]
    [InlineData(1, "图形质量：Medium")]
    [InlineData(2, "图形质量：High [最高]")]
    public void TheQualityPageMarksTheLowestAndHighestLevels(int level, string expected)
    {
        gui.Host.Context.Quality.Level = level;
        gui.Host.Step();
        gui.Click("FPS:0");

        gui.Click("质量");

        gui.Recorder.Find(expected);
    }

    [Fact]
    public void TheEnvironmentPagesCloseButtonDeactivatesTheDebugger()
    {
        gui.Host.Context.Application.ProductName = "Tarn";
        gui.Host.Step();
        gui.Click("FPS:0");
        gui.Click("系统环境");
        gui.Recorder.Find("项目名称：Tarn");

        gui.Click("关闭Debugger");

        Assert.False(debugger.sceneObject.activeSelf);
        // A deactivated object draws nothing, so the recorder must be empty after the click's
        // extra frame.
        Assert.Empty(gui.Recorder.Calls);
    }

    [Fact]
    public void TheWindowDragsByItsTitleBar()
    {
        gui.Host.Step();

        // Pointer positions count y from the bottom while window rectangles count from the top.
        // The drag thus runs from (10, 10) to (40, 20) in window terms and moves the window by 30
        // and 10.
        gui.Host.Drag(new System.Numerics.Vector2(10f, 1080f - 10f), new System.Numerics.Vector2(40f, 1080f - 20f));
        gui.Host.Step();

        Assert.Equal(new Rect(30f, 10f, 200f, 100f), gui.Recorder.Of(GuiDrawKind.Window).Single().Rect);
    }
}
