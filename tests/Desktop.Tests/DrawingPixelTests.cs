/*
 * Runs the host as a separate process, decodes the screenshot it leaves and compares single pixels
 * with a table of expected colours. Pixel reads each point and Close judges it, and the mismatches
 * are gathered so that one failure lists them together. The screenshot and the host's data share a
 * temporary folder, which Dispose deletes after the test.
 */
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The host draws the render-check scene and its screenshot is read back: known colours land where
/// their rectangles say (sprites, a sprite clip, a line, a second camera's viewport under 2D lights).
/// Points are in screenshot pixels, top-left origin, on the 1920 x 1080 screen at 100 pixels a unit.
/// </summary>
public sealed class DrawingPixelTests : IDisposable
{
    /// <summary>
    /// Largest difference accepted in each channel, inclusive: an expected 200 passes from 196 to
    /// 204.
    /// </summary>
    private const int Tolerance = 4;

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-pixels-").FullName;

    /// <summary>
    /// World (0, 0) is at pixel (960, 540) and y is flipped, so (-6, 2) lands at (360, 340); that
    /// swatch spans x 260 to 460, which leaves 250 just outside.
    /// </summary>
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
        HostProcess.RequireDisplay();
        var shot = Path.Combine(folder, "shot.png");
        var content = Path.Combine(AppContext.BaseDirectory, "RenderCheck");

        var result = await HostProcess.RunAsync("--frames", "6", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"),
            "--content", content, "--scene", "RenderCheck");

        // Checked before the file is read, so a failed run reports the host's own output and not a
        // missing screenshot.
        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Errors}");
        var image = ImageResult.FromMemory(await File.ReadAllBytesAsync(shot), ColorComponents.RedGreenBlue);
        // The sample points hold only at this size.
        Assert.Equal((1920, 1080), (image.Width, image.Height));
        var wrong = Samples
            .Select(s => (Where: (string)s[0], X: (int)s[1], Y: (int)s[2], Expected: ((byte)s[3], (byte)s[4], (byte)s[5])))
            .Select(s => (s.Where, s.Expected, Found: Pixel(image, s.X, s.Y)))
            .Where(s => !Close(s.Expected, s.Found))
            .Select(s => $"{s.Where}: expected {s.Expected}, found {s.Found}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + result.Errors);
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        // Three bytes a pixel, row by row from the top: (360, 340) starts at (340 * 1920 + 360) *
        // 3 = 1959480.
        var at = (y * image.Width + x) * 3;
        return (image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }

    /// <summary>
    /// Bytes widen to int when subtracted, so a negative difference does not wrap.
    /// </summary>
    private static bool Close((byte R, byte G, byte B) expected, (byte R, byte G, byte B) found) =>
        Math.Abs(expected.R - found.R) <= Tolerance && Math.Abs(expected.G - found.G) <= Tolerance && Math.Abs(expected.B - found.B) <= Tolerance;

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
