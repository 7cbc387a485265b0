namespace Desktop.Tests;

/// <summary>
/// The host draws the UI check scene (a world sprite, a camera canvas, an overlay canvas with
/// images, a faded group, a slider, a masked scroll view, an input field and Latin and CJK texts)
/// and its screenshot is read back: known colours land where their rectangles say. Points are in
/// screenshot pixels, top-left origin, on the 1920 x 1080 screen.
/// </summary>
public sealed class UIPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-ui-pixels-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the world sprite at (-6, 3)", 360, 240, 255, 0, 0 },
        { "the camera canvas's backdrop", 300, 780, 0, 0, 255 },
        { "the overlay image over the camera canvas", 450, 780, 0, 255, 0 },
        { "the swatch at (1500, 100), 200 x 100", 1600, 930, 40, 200, 90 },
        { "left of the swatch", 1490, 930, 0, 0, 0 },
        { "white under a group of alpha 0.5", 1550, 730, 128, 128, 128 },
        { "the slider's fill up to its value 0.5", 300, 540, 255, 128, 0 },
        { "the slider's track beyond its value", 450, 540, 68, 68, 68 },
        { "scroll content inside its viewport", 1250, 540, 255, 0, 255 },
        { "scroll content below its viewport, masked", 1250, 660, 0, 0, 0 },
    };

    [Fact]
    public async Task TheUICheckSceneDrawsKnownColoursWhereTheirRectanglesSayAndItsTexts()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "UICheck");

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
        Assert.True(shot.BrightPixels(560, 100, 800, 80) > 300, "The English text drew nothing.");
        Assert.True(shot.BrightPixels(560, 200, 800, 80) > 300, "The Chinese text drew nothing.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
