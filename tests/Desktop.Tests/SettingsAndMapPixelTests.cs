namespace Desktop.Tests;

/// <summary>
/// The settings window, the title card's logo and the level map in the window, from a fresh data
/// folder, played by their input script: the menu's "Settings" (1520, 400), the Chinese entry
/// (830, 340), then the English one (1090, 340), a touch outside, "New Game", and in the first level
/// the map button (1850, 980). Points of the script are from the bottom left; the samples here are
/// from the top left.
/// </summary>
public sealed class SettingsAndMapPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-settings-map-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> ChineseSamples => new()
    {
        { "the Chinese entry's marker", 914, 656, 232, 164, 48 },
        { "no marker on the English entry", 1174, 656, 244, 232, 204 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> EnglishSamples => new()
    {
        { "the window's parchment", 400, 880, 244, 232, 204 },
        { "the English entry's marker", 1174, 656, 232, 164, 48 },
        { "no marker on the Chinese entry", 914, 656, 244, 232, 204 },
        { "the English icon's ink", 1090, 720, 38, 52, 92 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> CardSamples => new()
    {
        { "the English logo's amber plaque", 760, 210, 232, 164, 48 },
        { "the card", 960, 540, 244, 232, 204 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> MapSamples => new()
    {
        { "the first level's visited node", 589, 423, 40, 150, 146 },
        { "the visited node's dot", 569, 423, 244, 232, 204 },
        { "a locked node", 767, 596, 150, 150, 150 },
        { "its lock", 789, 603, 255, 255, 255 },
    };

    [Fact]
    public async Task TheSettingsSwitchToEnglish_TheCardShowsTheEnglishLogo_AndTheMapMarksTheFirstLevel()
    {
        var last = await CheckScreenshot.TakeScriptedGameAsync(folder, "Route/SettingsAndMapRoute.json");

        var wrong = last.Sibling(folder, "settings_cn.png").WrongSamples(ChineseSamples)
            .Concat(last.Sibling(folder, "settings.png").WrongSamples(EnglishSamples))
            .Concat(last.Sibling(folder, "card.png").WrongSamples(CardSamples))
            .Concat(last.Sibling(folder, "map.png").WrongSamples(MapSamples))
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + last.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
