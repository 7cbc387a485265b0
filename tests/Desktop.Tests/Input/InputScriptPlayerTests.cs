/*
 * Plays scripts of timed input steps on a headless engine and checks what the engine's input state
 * shows after each frame. Play alternates between handing the player the current time and stepping
 * the host, and Record turns each frame's state into text in frames. Screenshot and quit steps
 * reach the tests through callbacks, which fill shots and quits.
 */
using System.Numerics;
using Desktop.Input;
using Engine;

namespace Desktop.Tests.Input;

/// <summary>A script played frame by frame on a headless engine, read back through the engine's own input state.</summary>
public sealed class InputScriptPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Holds events, not one entry per frame: an idle frame adds nothing, and a frame with both
    /// mouse and key activity adds two, the mouse's first.
    /// </summary>
    private readonly List<string> frames = new();
    private readonly List<string> shots = new();
    private int quits;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickPressesInOneFrameAndReleasesInTheNext_AndAKeyLikewise()
    {
        Play(
        [
            new InputStep(0.05f, InputStepKind.Click) { From = new Vector2(100, 200) },
            new InputStep(0.05f, InputStepKind.Key) { Key = KeyCode.Escape },
        ], frameCount: 8);

        Assert.Equal(["down (100, 200)", "up (100, 200)", "key down", "key up"], frames);
    }

    [Fact]
    public void ADragPressesAtItsStart_MovesEveryFrameAlongTheLine_AndReleasesAfterReachingItsEnd()
    {
        Play([new InputStep(0f, InputStepKind.Drag) { From = new Vector2(0, 100), To = new Vector2(60, 100), Seconds = 0.05f }], frameCount: 8);

        Assert.Equal("down (0, 100)", frames[0]);
        Assert.Equal("up (60, 100)", frames[^1]);
        // Without the press and the release, only held frames remain. The last of them must
        // already be at (60, 100), so the release comes a frame after the end is reached.
        var moves = frames.Skip(1).SkipLast(1).ToList();
        Assert.True(moves.Count >= 2, string.Join(", ", frames));
        Assert.All(moves, m => Assert.StartsWith("held", m));
        Assert.Equal("held (60, 100)", moves[^1]);
    }

    [Fact]
    public void AScreenshotAndAQuitAreHandedToTheHost_AndNothingAfterTheQuitRuns()
    {
        Play(
        [
            new InputStep(0f, InputStepKind.Screenshot) { File = "/shots/a.png" },
            new InputStep(0.02f, InputStepKind.Quit),
            new InputStep(0.03f, InputStepKind.Screenshot) { File = "/shots/b.png" },
        ], frameCount: 4);

        Assert.Equal(["/shots/a.png"], shots);
        Assert.Equal(1, quits);
    }

    private void Play(IReadOnlyList<InputStep> steps, int frameCount)
    {
        var player = new InputScriptPlayer(steps, host.Context, shots.Add, () => quits++);
        host.Step();
        for (var i = 0; i < frameCount; i++)
        {
            // Input must be queued before the step, since the step is what makes it visible to
            // Record.
            player.Play(Time.unscaledTime);
            host.Step();
            Record();
        }
    }

    private void Record()
    {
        // Coordinates are rounded to whole pixels, so the expected strings don't depend on
        // fractions.
        var at = $"({Engine.Input.mousePosition.X:0}, {Engine.Input.mousePosition.Y:0})";
        if (Engine.Input.GetMouseButtonDown(0))
            frames.Add("down " + at);
        else if (Engine.Input.GetMouseButtonUp(0))
            frames.Add("up " + at);
        else if (Engine.Input.GetMouseButton(0))
            frames.Add("held " + at);
        if (Engine.Input.GetKeyDown(KeyCode.Escape))
            frames.Add("key down");
        if (Engine.Input.GetKeyUp(KeyCode.Escape))
            frames.Add("key up");
    }
}
