namespace Desktop.Tests;

/// <summary>
/// The host draws the widget check scene: a five-step progress bar at 0.25 (its thumb a quarter
/// along its track), a slider at 1 (its thumb at the right end) and a digit wheel started at 3
/// (digit 3 in the window, 4 above it, 2 below). Colours are the placeholder-art generator's.
/// </summary>
public sealed class WidgetPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-widget-pixels-").FullName;

    // Tracks are 600 x 40 pixels, thumbs 40 x 80; the bar's track spans x 260..860 at y 290, the
    // slider's at y 590. Digit tiles are 80 pixels, the window (100 pixels) is centred on (1352, 540).
    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the bar's thumb a quarter along", 410, 290, 236, 96, 160 },
        { "the bar's track at its start", 300, 290, 46, 84, 120 },
        { "the bar's track right of the thumb", 450, 290, 46, 84, 120 },
        { "the bar's track halfway", 560, 290, 46, 84, 120 },
        { "the slider's thumb at its end", 860, 590, 236, 96, 160 },
        { "the slider's track left of the thumb", 820, 590, 46, 84, 120 },
        { "the slider's track halfway", 560, 590, 46, 84, 120 },
        { "digit 3 in the wheel's window", 1322, 510, 90, 180, 60 },
        { "the window's frame", 1306, 540, 232, 232, 232 },
        { "digit 4 above the window", 1322, 440, 40, 170, 160 },
        { "digit 2 below the window", 1322, 640, 220, 200, 40 },
    };

    [Fact]
    public async Task TheWidgetCheckSceneShowsTheBarTheSliderAndTheWheelAtTheirValues()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "WidgetCheck");

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
