namespace Desktop.Tests.Input;

/// <summary>
/// An input script drives the window as the mouse does: on the widget check scene it drags the
/// slider's thumb from its right end (860, 490 from the bottom left) to the track's left end and
/// takes a screenshot before and after; the quit writes the last frame too.
/// </summary>
public sealed class ScriptedInputPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 0.5, "screenshot": "before.png"},
          {"at": 1, "drag": {"from": {"x": 860, "y": 490}, "to": {"x": 260, "y": 490}, "seconds": 0.5}},
          {"at": 2.5, "screenshot": "after.png"},
          {"at": 3, "quit": true}
        ]
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-scripted-input-").FullName;

    // The slider's track spans x 260..860 at y 590 from the top; its thumb is 40 pixels wide.
    public static TheoryData<string, int, int, byte, byte, byte> Before => new()
    {
        { "the thumb at the right end", 860, 590, 236, 96, 160 },
        { "the track at the left end", 270, 590, 46, 84, 120 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> After => new()
    {
        { "the thumb dragged to the left end", 270, 590, 236, 96, 160 },
        { "the track where the thumb was", 850, 590, 46, 84, 120 },
    };

    [Fact]
    public async Task AScriptedDragMovesTheSliderAndTwoScreenshotStepsWriteTwoFiles()
    {
        var last = await CheckScreenshot.TakeScriptedCheckAsync(folder, "WidgetCheck", Script);

        var wrong = last.Sibling(folder, "before.png").WrongSamples(Before)
            .Concat(last.Sibling(folder, "after.png").WrongSamples(After))
            .Concat(last.WrongSamples(After))
            .ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + last.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
