/*
 * Runs the real host on one check scene per test and judges the screenshot it leaves in a
 * temporary folder. Flat areas are compared at single points through WrongSamples, while text,
 * whose exact glyph pixels are not fixed, is checked by counting pixels of its colour in a
 * rectangle.
 */
namespace Desktop.Tests;

/// <summary>
/// The anti-addiction module's windows as the real host draws them over a mid-grey game canvas,
/// on the shipped content (offline) plus two check scenes. Points are screenshot pixels, top-left
/// origin, on the 1920 x 1080 screen; the windows' panel is 1100 x 700 in the middle.
/// </summary>
public sealed class AntiWindowPixelTests : IDisposable
{
    private const byte Grey = 128;
    private const float BackdropAlpha = 0.3f;
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-anti-pixels-").FullName;

    [Fact]
    public async Task AWarningDrawsItsPanelAndTextOverTheDarkenedGame()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "AntiWarningCheck", contentFolder: "AntiCheck");
        // The backdrop leaves 70% of the grey: 128 x 0.7 = 89.6, rounded to 90.
        var darkened = (byte)Math.Round(Grey * (1f - BackdropAlpha));

        var wrong = shot.WrongSamples(new TheoryData<string, int, int, byte, byte, byte>
        {
            { "the game outside the window, under the backdrop", 100, 100, darkened, darkened, darkened },
            { "the game below the window", 960, 1000, darkened, darkened, darkened },
            { "the panel's corner inside the window", 430, 210, 244, 241, 234 },
            { "the close button", 880, 800, 60, 120, 200 },
        });

        // The wrong samples are joined into one message with the host's errors, so one run reports
        // every mismatch.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
        Assert.True(shot.PixelsNear(760, 210, 400, 80, (43, 43, 51)) > 200, "The CJK title drew nothing.");
        // The button's own colour (60, 120, 200) has no channel above 200, so it does not count as
        // bright and only the label can reach the limit.
        Assert.True(shot.BrightPixels(860, 790, 200, 60) > 100, "The CJK button label drew nothing.");
    }

    [Fact]
    public async Task ThePrivacyWindowsAgreeLabelShowsItsDisabledColour()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "AntiPrivacyCheck", contentFolder: "AntiCheck");

        // The rectangle covers the agree label on the right; the disagree label is counted further
        // left, from x = 620 to 920.
        var disabled = shot.PixelsNear(1000, 770, 300, 80, (154, 154, 166));
        Assert.True(disabled > 30, $"The agree label is not in its disabled colour ({disabled} pixels).\n" + shot.Errors);
        Assert.True(shot.BrightPixels(620, 770, 300, 80) > 100, "The disagree label drew nothing.");
    }

    [Fact]
    public async Task TheRealNameWindowDrawsItsFieldsAndCjkTextsAboveTheBackdrop()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "AntiRealNameCheck", contentFolder: "AntiCheck");
        var darkened = (byte)Math.Round(Grey * (1f - BackdropAlpha));

        var wrong = shot.WrongSamples(new TheoryData<string, int, int, byte, byte, byte>
        {
            { "the game beside the window", 200, 540, darkened, darkened, darkened },
            { "the name field", 1250, 460, 255, 255, 255 },
            { "the number field", 1250, 570, 255, 255, 255 },
            { "the panel between the fields", 1250, 515, 244, 241, 234 },
        });

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
        // The hint is sought between x = 720 and 1020, clear of the field samples at x = 1250,
        // which need plain white.
        Assert.True(shot.PixelsNear(720, 430, 300, 60, (140, 140, 150)) > 30, "The name field's CJK hint drew nothing.");
        Assert.True(shot.PixelsNear(760, 210, 400, 80, (43, 43, 51)) > 200, "The CJK title drew nothing.");
    }

    /// <summary>
    /// xUnit builds a new instance for each test, so this removes only that test's screenshot and
    /// data folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
