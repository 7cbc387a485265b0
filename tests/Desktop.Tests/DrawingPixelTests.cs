namespace Desktop.Tests;

/// <summary>
/// The host draws the render-check scene and its screenshot is read back: known colours land where
/// their rectangles say (sprites, a sprite clip, a line, a second camera's viewport under 2D lights).
/// Points are in screenshot pixels, top-left origin, on the 1920 x 1080 screen at 100 pixels a unit.
/// </summary>
public sealed class DrawingPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-pixels-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "swatch at (-6, 2), 2 units square", 360, 340, 40, 200, 90 },
        { "left of the swatch", 250, 340, 0, 0, 0 },
        { "inside the one-unit clip at (-3, 2)", 660, 340, 255, 128, 0 },
        { "the clipped sprite beyond the clip", 740, 340, 0, 0, 0 },
        { "the line at y = -2, 0.2 wide", 460, 740, 255, 255, 0 },
        { "just off the line", 460, 715, 0, 0, 0 },
        { "lit swatch under the red point light", 1440, 540, 200, 100, 100 },
        { "lit swatch beyond the point light, ambient 0.5", 1590, 540, 100, 100, 100 },
        { "the lit camera's background, ambient 0.5", 1800, 540, 0, 0, 32 },
    };

    [Fact]
    public async Task TheRenderCheckSceneDrawsKnownColoursWhereTheirRectanglesSay()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "RenderCheck");

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
