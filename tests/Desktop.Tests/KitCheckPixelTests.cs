namespace Desktop.Tests;

/// <summary>
/// The samples program's mini-game kit check in the window, played by a script: the snap handle
/// dragged from point "1" to just short of point "3" and snapped onto it, the arrow tapped so the
/// grid item glides one cell on, the walker at the end of its path and both lines drawn between
/// their ends. Sample points are screenshot pixels, top-left origin (100 pixels a world unit around
/// the centre); script points are screen pixels, bottom-left origin.
/// </summary>
public sealed class KitCheckPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 1.5, "drag": {"from": {"x": 340, "y": 700}, "to": {"x": 680, "y": 700}, "seconds": 0.5}},
          {"at": 2.5, "click": {"x": 1620, "y": 770}},
          {"at": 4, "quit": true}
        ]
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-kit-check-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the board", 960, 540, 150, 110, 70 },
        { "the handle's knob on snap point 3", 690, 380, 236, 96, 160 },
        { "the track inside snap point 1, left by the handle", 340, 380, 46, 84, 120 },
        { "the grid item on cell (0, 1)", 1290, 190, 58, 120, 216 },
        { "cell (0, 0) empty inside its frame", 1170, 190, 150, 110, 70 },
        { "the walker at the end of its path", 700, 700, 64, 192, 96 },
        { "the first line, halfway", 1230, 790, 48, 176, 224 },
        { "the second line, halfway", 1470, 790, 48, 176, 224 },
    };

    [Fact]
    public async Task AfterAScriptedDragAndTapTheHandleSitsOnPoint3_TheItemOnItsNextCell_AndBothLinesShow()
    {
        var shot = await CheckScreenshot.TakeScriptedSampleCheckAsync(folder, "kit", Script);

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
