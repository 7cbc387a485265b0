namespace Desktop.Tests;

/// <summary>
/// The samples program's font check in the window, before its change to English at frame 150 (frame
/// 90, which leaves a busy machine time to load the check) and after it (frame 300): each label draws text in its
/// rectangle, and the English texts are wider than the Chinese ones, so a band beside each Chinese
/// text is empty until English shows; the picture is Chinese red with a yellow disc, then English
/// blue with a white disc. Points are screenshot pixels, top-left origin.
/// </summary>
public sealed class FontCheckPixelTests : IDisposable
{
    private static readonly (byte, byte, byte) Background = (30, 36, 48);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-font-check-").FullName;

    /// <summary>Each label's rectangle (left, top, width, height) and a band in it left of the Chinese text.</summary>
    private static readonly (string Label, int Top, int Height, int BandLeft, int BandWidth)[] Labels =
    [
        ("the title (signed-distance-field text)", 60, 120, 640, 180),
        ("the interface text", 225, 90, 480, 220),
        ("the world text", 860, 80, 580, 150),
    ];

    public static TheoryData<string, int, int, byte, byte, byte> ChinesePicture => new()
    {
        { "the Chinese picture's red", 1060, 620, 222, 41, 16 },
        { "the Chinese picture's yellow disc", 870, 530, 255, 222, 0 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> EnglishPicture => new()
    {
        { "the English picture's blue", 1060, 620, 40, 80, 170 },
        { "the English picture's white disc", 960, 570, 255, 255, 255 },
    };

    [Fact]
    public async Task TheLabelsAndThePictureShowChineseFirst_ThenEnglish()
    {
        var chinese = await CheckScreenshot.TakeSampleCheckAsync(Path.Combine(folder, "zh"), "fonts", frames: 90);
        var english = await CheckScreenshot.TakeSampleCheckAsync(Path.Combine(folder, "en"), "fonts", frames: 300);

        var wrong = chinese.WrongSamples(ChinesePicture).Concat(english.WrongSamples(EnglishPicture)).ToList();
        foreach (var (label, top, height, bandLeft, bandWidth) in Labels)
        {
            if (chinese.InkPixels(160, top, 1600, height, Background) < 500)
                wrong.Add($"{label} shows no Chinese text");
            if (chinese.InkPixels(bandLeft, top, bandWidth, height, Background) > 0)
                wrong.Add($"{label} is wider than its Chinese text");
            if (english.InkPixels(bandLeft, top, bandWidth, height, Background) < 300)
                wrong.Add($"{label} does not show the wider English text");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + chinese.Errors + english.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
