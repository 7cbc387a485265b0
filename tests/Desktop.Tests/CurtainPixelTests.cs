using Engine;
using Game.Tests.MiniGames;

namespace Desktop.Tests;

/// <summary>
/// The ending's rolling curtain in the window, reached as a player reaches it: a prepared save
/// standing in "GameOverScene" is continued from the title menu (the teaching sign, then "Continue"
/// at (1520, 530)), and the ending's tree opens the curtain about 1.5 s after the tap. The curtain,
/// two screens high, starts with its top edge at the middle of the screen and rolls up over 8 s;
/// its lines ride up with it ("The End" in amber, 1420 - 135 t pixels from the top after t seconds),
/// and at the end the amber return label shows below them; a tap there returns to the menu.
/// Script points are from the bottom left, samples from the top left.
/// </summary>
public sealed class CurtainPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 2.5, "click": {"x": 1460, "y": 390}},
          {"at": 5, "click": {"x": 1520, "y": 530}},
          {"at": 10.6, "screenshot": "rolling.png"},
          {"at": 18, "screenshot": "rolled.png"},
          {"at": 18.5, "click": {"x": 960, "y": 540}},
          {"at": 21, "quit": true}
        ]
        """;

    private static readonly (byte, byte, byte) Amber = (232, 164, 48);
    private static readonly (byte, byte, byte) Ink = (38, 52, 92);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-curtain-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Rolled => new()
    {
        { "the curtain's ink at the top", 300, 40, 38, 52, 92 },
        { "the curtain's ink between its lines and the label", 960, 760, 38, 52, 92 },
        { "the dark margin beside the curtain", 30, 540, 26, 22, 38 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> Menu => new()
    {
        { "the title ribbon", 200, 160, 232, 164, 48 },
        { "the Continue button", 1350, 545, 38, 52, 92 },
    };

    [Fact]
    public async Task TheCurtainRollsUpOverTheEnding_ShowsItsReturnLabelAtTheEnd_AndATapThereReturnsToTheMenu()
    {
        CheckScreenshot.PrepareSave(folder, new PreparedSave("GameOverScene"));

        var menu = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, Script);
        var rolling = menu.Sibling(folder, "rolling.png");
        var rolled = menu.Sibling(folder, "rolled.png");

        // About 4 s in, the curtain covers the screen's middle and its title rides in the lower half
        // of the text column (from 2.6 s to 6.4 s of the roll), not yet at its end place (which it
        // reaches at 7.7 s), where the amber roller along the curtain's top edge passed long before.
        Assert.True(rolling.PixelsNear(100, 500, 1720, 80, Ink) > 100000, "The curtain does not cover the middle.\n" + menu.Errors);
        Assert.True(rolling.PixelsNear(700, 560, 520, 520, Amber) > 500, "No title in the lower half while the curtain rolls.\n" + menu.Errors);
        Assert.Equal(0, rolling.PixelsNear(700, 300, 520, 80, Amber));

        var wrong = rolled.WrongSamples(Rolled).Concat(menu.WrongSamples(Menu)).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + menu.Errors);
        Assert.True(rolled.PixelsNear(700, 300, 520, 80, Amber) > 500, "The title is not at its end place.\n" + menu.Errors);
        Assert.True(rolled.PixelsNear(0, 900, 1920, 80, Amber) > 500, "The return label does not show at the end.\n" + menu.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
