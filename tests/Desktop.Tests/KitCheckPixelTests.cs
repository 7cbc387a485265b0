namespace Desktop.Tests;

/// <summary>
/// The samples program's mini-game kit check in the window: the snap handle's knob on its first
/// point, the grid item on its cell, the walker at the end of its path and both lines drawn between
/// their ends, on the board. Points are screenshot pixels, top-left origin (100 pixels a world unit
/// around the centre).
/// </summary>
public sealed class KitCheckPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-kit-check-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the board", 960, 540, 150, 110, 70 },
        { "the handle's knob on snap point 1", 330, 380, 236, 96, 160 },
        { "the grid item on cell (0, 0)", 1170, 190, 58, 120, 216 },
        { "cell (0, 1) empty inside its frame", 1290, 190, 150, 110, 70 },
        { "the walker at the end of its path", 700, 700, 64, 192, 96 },
        { "the first line, halfway", 1230, 790, 48, 176, 224 },
        { "the second line, halfway", 1470, 790, 48, 176, 224 },
    };

    [Fact]
    public async Task TheKitCheckShowsItsPiecesInPlace_AndBothLines()
    {
        var shot = await CheckScreenshot.TakeSampleCheckAsync(folder, "kit", frames: 200);

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
