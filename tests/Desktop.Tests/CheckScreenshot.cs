using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// A check scene drawn by the real host and read back: its screenshot, and which of a table of
/// known colours did not land where their rectangles say. Points are screenshot pixels, top-left
/// origin, on the 1920 x 1080 screen.
/// </summary>
internal sealed class CheckScreenshot
{
    private const int Tolerance = 4;

    private CheckScreenshot(ImageResult image, string errors)
    {
        Image = image;
        Errors = errors;
    }

    public ImageResult Image { get; }

    /// <summary>What the host wrote to its error stream, to show beside a failure.</summary>
    public string Errors { get; }

    /// <summary>Runs the host on a check content folder of the test output (by default "RenderCheck") and takes its last frame (the sixth unless told).</summary>
    public static Task<CheckScreenshot> TakeAsync(string folder, string scene, int frames = 6, string contentFolder = "RenderCheck")
    {
        var content = Path.Combine(AppContext.BaseDirectory, contentFolder);
        return TakeAsync(folder, HostProcess.Game, ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--content", content, "--scene", scene]);
    }

    /// <summary>Runs the samples program's check <paramref name="check"/> and takes frame <paramref name="frames"/>.</summary>
    public static Task<CheckScreenshot> TakeSampleCheckAsync(string folder, string check, int frames) =>
        TakeAsync(folder, HostProcess.Samples, ["--check", check, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    /// <summary>
    /// Runs the shipped game (no content folder, no scene: as a player starts it, on a fresh data
    /// folder) with the input script <paramref name="script"/> of the test output, and takes the
    /// frame it quits on.
    /// </summary>
    public static Task<CheckScreenshot> TakeScriptedGameAsync(string folder, string script) =>
        TakeAsync(folder, HostProcess.Game, ["--input", Path.Combine(AppContext.BaseDirectory, script)]);

    /// <summary>
    /// Runs the shipped game with an input script written into <paramref name="folder"/> on its data
    /// folder <see cref="DataFolder"/>, which the caller may have filled first (a prepared save); the
    /// script quits it.
    /// </summary>
    public static Task<CheckScreenshot> TakeScriptedGameOnDataAsync(string folder, string scriptJson)
    {
        var script = Path.Combine(folder, "input.json");
        File.WriteAllText(script, scriptJson);
        return TakeAsync(folder, HostProcess.Game, ["--input", script]);
    }

    /// <summary>The data folder a run in <paramref name="folder"/> uses.</summary>
    public static string DataFolder(string folder) => Path.Combine(folder, "data");

    /// <summary>Runs the samples program as a user starts it (on the sample launcher, a fresh data folder) with the input script <paramref name="script"/> of the test output, and takes the frame it quits on.</summary>
    public static Task<CheckScreenshot> TakeScriptedSamplesAsync(string folder, string script) =>
        TakeAsync(folder, HostProcess.Samples, ["--input", Path.Combine(AppContext.BaseDirectory, script)]);

    /// <summary>Runs the game on a check scene with an input script written into <paramref name="folder"/>; the script quits it.</summary>
    public static Task<CheckScreenshot> TakeScriptedCheckAsync(string folder, string scene, string scriptJson)
    {
        var script = Path.Combine(folder, "input.json");
        File.WriteAllText(script, scriptJson);
        return TakeAsync(folder, HostProcess.Game, ["--content", Path.Combine(AppContext.BaseDirectory, "RenderCheck"), "--scene", scene, "--input", script]);
    }

    /// <summary>Runs the samples program's check <paramref name="check"/> with an input script written into <paramref name="folder"/>; the script quits it.</summary>
    public static Task<CheckScreenshot> TakeScriptedSampleCheckAsync(string folder, string check, string scriptJson)
    {
        var script = Path.Combine(folder, "input.json");
        File.WriteAllText(script, scriptJson);
        return TakeAsync(folder, HostProcess.Samples, ["--check", check, "--input", script]);
    }

    /// <summary>Runs the samples program on its scene <paramref name="scene"/> alone with an input script written into <paramref name="folder"/>; the script quits it.</summary>
    public static Task<CheckScreenshot> TakeScriptedSampleSceneAsync(string folder, string scene, string scriptJson)
    {
        var script = Path.Combine(folder, "input.json");
        File.WriteAllText(script, scriptJson);
        return TakeAsync(folder, HostProcess.Samples, ["--scene", scene, "--input", script]);
    }

    /// <summary>Another screenshot the run wrote into <paramref name="folder"/>, by file name.</summary>
    public CheckScreenshot Sibling(string folder, string fileName) => new(Read(Path.Combine(folder, fileName)), Errors);

    private static async Task<CheckScreenshot> TakeAsync(string folder, string program, string[] arguments)
    {
        HostProcess.RequireDisplay();
        var shot = Path.Combine(folder, "shot.png");

        var result = await HostProcess.RunProgramAsync(program, [.. arguments, "--screenshot", shot, "--data-dir", DataFolder(folder)]);

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Errors}");
        return new CheckScreenshot(Read(shot), result.Errors);
    }

    private static ImageResult Read(string path)
    {
        Assert.True(File.Exists(path), "No screenshot " + path);
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.Equal((1920, 1080), (image.Width, image.Height));
        return image;
    }

    /// <summary>One line per sample (where, x, y, r, g, b) whose pixel is not within tolerance of its colour.</summary>
    public IReadOnlyList<string> WrongSamples(TheoryData<string, int, int, byte, byte, byte> samples) => samples
        .Select(s => (Where: (string)s[0], X: (int)s[1], Y: (int)s[2], Expected: ((byte)s[3], (byte)s[4], (byte)s[5])))
        .Select(s => (s.Where, s.Expected, Found: Pixel(s.X, s.Y)))
        .Where(s => !Close(s.Expected, s.Found))
        .Select(s => $"{s.Where}: expected {s.Expected}, found {s.Found}")
        .ToList();

    public int BrightPixels(int left, int top, int width, int height) =>
        CountPixels(left, top, width, height, pixel => pixel.R > 200 && pixel.G > 200 && pixel.B > 200);

    /// <summary>How many pixels of the rectangle lie within tolerance of the colour.</summary>
    public int PixelsNear(int left, int top, int width, int height, (byte R, byte G, byte B) colour) =>
        CountPixels(left, top, width, height, pixel => Close(colour, pixel));

    private int CountPixels(int left, int top, int width, int height, Func<(byte R, byte G, byte B), bool> counts)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                count += counts(Pixel(x, y)) ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>The pixels of the rectangle that stand out from the plain <paramref name="background"/>: text or pictures drawn over it.</summary>
    public int InkPixels(int left, int top, int width, int height, (byte R, byte G, byte B) background)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var (r, g, b) = Pixel(x, y);
                count += Math.Max(Math.Abs(r - background.R), Math.Max(Math.Abs(g - background.G), Math.Abs(b - background.B))) > 40 ? 1 : 0;
            }
        }
        return count;
    }

    private (byte, byte, byte) Pixel(int x, int y)
    {
        var at = (y * Image.Width + x) * 3;
        return (Image.Data[at], Image.Data[at + 1], Image.Data[at + 2]);
    }

    private static bool Close((byte R, byte G, byte B) expected, (byte R, byte G, byte B) found) =>
        Math.Abs(expected.R - found.R) <= Tolerance && Math.Abs(expected.G - found.G) <= Tolerance && Math.Abs(expected.B - found.B) <= Tolerance;
}
