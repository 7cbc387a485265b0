using Engine;
using Game.Tests.MiniGames;

namespace Desktop.Tests.MiniGames;

/// <summary>
/// The panel harness in the window: the shipped game on a prepared save in "Level_A1", walked in by
/// its script (the teaching sign, then "continue"), where a tap on the notice board (world (-7.6, 1.6))
/// opens the clue panel and a tap on its backdrop (world (6, 2.5)) closes it. The scene camera sees
/// 100 pixels a world unit around the screen centre; script points are screen pixels from the bottom
/// left, samples from the top left.
/// </summary>
public sealed class PanelHarnessPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 2.5, "click": {"x": 1460, "y": 390}},
          {"at": 5, "click": {"x": 1520, "y": 530}},
          {"at": 9, "click": {"x": 200, "y": 700}},
          {"at": 10, "screenshot": "open.png"},
          {"at": 10.5, "click": {"x": 1560, "y": 790}},
          {"at": 11.5, "quit": true}
        ]
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-panel-harness-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Open => new()
    {
        { "the clue's paper", 760, 420, 250, 240, 150 },
        { "the wall (64, 56, 96) dimmed by the backdrop", 1800, 500, 21, 19, 32 },
        { "the notice board dimmed", 200, 380, 65, 50, 32 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> Closed => new()
    {
        { "the wall where the clue was", 760, 420, 64, 56, 96 },
        { "the wall", 1800, 500, 64, 56, 96 },
        { "the notice board", 200, 380, 196, 150, 96 },
    };

    [Fact]
    public async Task OnAPreparedSaveTheNoticeBoardOpensItsCluePanel_AndItsBackdropClosesIt()
    {
        PanelScreenshots.Prepare(folder, new PreparedSave("Level_A1"));

        var closed = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, Script);
        var open = closed.Sibling(folder, "open.png");

        var wrong = open.WrongSamples(Open).Concat(closed.WrongSamples(Closed)).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + closed.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
