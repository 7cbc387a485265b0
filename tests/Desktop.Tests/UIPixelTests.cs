using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The host draws the UI check scene (a world sprite, a camera canvas, an overlay canvas with
/// images, a faded group, a slider, a masked scroll view, an input field and Latin and CJK texts)
/// and its screenshot is read back: known colours land where their rectangles say. Points are in
/// screenshot pixels, top-left origin, on the 1920 x 1080 screen.
/// </summary>
public sealed class UIPixelTests : IDisposable
{
    private const int Tolerance = 4;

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
        HostProcess.RequireDisplay();
        var shot = Path.Combine(folder, "shot.png");
        var content = Path.Combine(AppContext.BaseDirectory, "RenderCheck");

        var result = await HostProcess.RunAsync("--frames", "6", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"),
            "--content", content, "--scene", "UICheck");

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Errors}");
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(shot), ColorComponents.RedGreenBlue);
        var wrong = Samples
            .Select(s => (Where: (string)s[0], X: (int)s[1], Y: (int)s[2], Expected: ((byte)s[3], (byte)s[4], (byte)s[5])))
            .Select(s => (s.Where, s.Expected, Found: Pixel(image, s.X, s.Y)))
            .Where(s => !Close(s.Expected, s.Found))
            .Select(s => $"{s.Where}: expected {s.Expected}, found {s.Found}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + result.Errors);
        Assert.True(BrightPixels(image, 560, 100, 800, 80) > 300, "The English text drew nothing.");
        Assert.True(BrightPixels(image, 560, 200, 800, 80) > 300, "The Chinese text drew nothing.");
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        var at = (y * image.Width + x) * 3;
        return (image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }

    private static int BrightPixels(ImageResult image, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                count += r > 200 && g > 200 && b > 200 ? 1 : 0;
            }
        }
        return count;
    }

    private static bool Close((byte R, byte G, byte B) expected, (byte R, byte G, byte B) found) =>
        Math.Abs(expected.R - found.R) <= Tolerance && Math.Abs(expected.G - found.G) <= Tolerance && Math.Abs(expected.B - found.B) <= Tolerance;

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
