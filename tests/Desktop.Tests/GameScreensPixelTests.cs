namespace Desktop.Tests;

/// <summary>
/// The game's screens in the window, from a fresh data folder, played by their input script: the
/// tutorial view, the title menu without "Continue", "New Game" (1520, 660), the title card at its
/// full strength, the in-game view of the first level, its back button (100, 980), and "New Game"
/// over the saved game, which asks first. Points of the script are from the bottom left; the samples
/// here are from the top left. Every screen is drawn from the one UI kit: ink-blue buttons,
/// parchment panels, amber ribbons and teal round buttons.
/// </summary>
public sealed class GameScreensPixelTests : IDisposable
{
    private static readonly (byte, byte, byte) Ink = (38, 52, 92);
    private static readonly (byte, byte, byte) Parchment = (244, 232, 204);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-screens-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> MenuSamples => new()
    {
        { "the title ribbon", 200, 160, 232, 164, 48 },
        { "the New Game button", 1350, 420, 38, 52, 92 },
        { "the Settings button", 1350, 680, 244, 232, 204 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> CardSamples => new()
    {
        { "the dark root", 100, 100, 20, 28, 48 },
        { "the card", 420, 540, 244, 232, 204 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> InGameSamples => new()
    {
        { "the round back button", 70, 100, 40, 150, 146 },
        { "the round map button", 1850, 100, 40, 150, 146 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> ConfirmSamples => new()
    {
        { "the window's parchment", 560, 500, 244, 232, 204 },
        { "the OK button", 600, 700, 38, 52, 92 },
    };

    [Fact]
    public async Task EveryScreenOfTheRouteShowsInTheKitsColoursWithItsTexts()
    {
        var last = await CheckScreenshot.TakeScriptedGameAsync(folder, "Route/ScreensRoute.json");
        var teach = last.Sibling(folder, "teach.png");
        var menu = last.Sibling(folder, "menu.png");
        var card = last.Sibling(folder, "card.png");
        var inGame = last.Sibling(folder, "main.png");
        var confirm = last.Sibling(folder, "confirm.png");

        var wrong = menu.WrongSamples(MenuSamples)
            .Concat(card.WrongSamples(CardSamples))
            .Concat(inGame.WrongSamples(InGameSamples))
            .Concat(confirm.WrongSamples(ConfirmSamples))
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + last.Errors);

        Assert.InRange(teach.BrightPixels(200, 940, 1520, 80), 500, 60000);
        Assert.InRange(menu.BrightPixels(1340, 380, 360, 80), 300, 20000);
        Assert.Equal(0, menu.PixelsNear(1340, 520, 360, 60, Ink));
        Assert.InRange(card.InkPixels(400, 440, 1120, 100, Parchment), 1000, 100000);
        Assert.InRange(confirm.InkPixels(560, 420, 800, 140, Parchment), 1000, 100000);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
