namespace Desktop.Tests;

/// <summary>
/// The host draws the debugger check scene: over the black camera, the immediate GUI draws the
/// shrunk debugger window (200 x 100 at the top-left, in the debugger skin's colours) with its
/// frame-rate button, and the frame-rate label over the window's title bar.
/// </summary>
public sealed class DebuggerPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-debugger-pixels-").FullName;

    // The skin's window colour 23262E at alpha EB over black, and its opaque button colour 3A4252.
    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the window's frame below its button", 100, 92, 32, 35, 42 },
        { "the button's left end, clear of its text", 15, 70, 58, 66, 82 },
        { "right of the window", 260, 50, 0, 0, 0 },
        { "the middle of the screen", 960, 540, 0, 0, 0 },
    };

    [Fact]
    public async Task TheShrunkDebuggerWindowAndTheFrameRateLabelAreDrawnAtTheTopLeft()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "DebuggerCheck", frames: 30);

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
        Assert.True(shot.BrightPixels(60, 42, 80, 26) > 40, "no \"FPS:\" text on the window's button");
        Assert.True(shot.BrightPixels(0, 0, 190, 30) > 80, "no frame-rate label at the top");
        Assert.Equal(0, shot.BrightPixels(210, 0, 1700, 1080));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
