namespace Desktop.Tests;

/// <summary>
/// The samples program's screen check in the window, past the backdrop's half-second fade: the view
/// dimmed by the backdrop at 0.6, the modal window and its close button above it at full colour,
/// and no fade layer over anything. Points are screenshot pixels, top-left origin.
/// </summary>
public sealed class ScreenCheckPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-screen-check-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the view (3C78B4) under the backdrop at 0.6", 200, 900, 24, 48, 72 },
        { "the view beside the window", 1700, 540, 24, 48, 72 },
        { "the window's panel", 700, 480, 232, 228, 220 },
        { "the close button", 860, 680, 200, 80, 60 },
    };

    [Fact]
    public async Task TheScreenCheckShowsItsViewDimmedUnderTheModalWindowAndItsButton()
    {
        var shot = await CheckScreenshot.TakeSampleCheckAsync(folder, "screens", frames: 75);

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
        Assert.True(shot.BrightPixels(560, 40, 800, 100) == 0, "The view's white title is not dimmed by the backdrop.");
        Assert.True(shot.BrightPixels(830, 645, 260, 70) > 300, "The close button's label drew nothing.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
