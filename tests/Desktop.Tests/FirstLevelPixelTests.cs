namespace Desktop.Tests;

/// <summary>
/// The shipped game in the window, from a fresh data folder, played by its input script as a new
/// player would: the sign of the teaching level (1460, 390), "New Game" on the menu (1520, 660), the
/// title card, then the lamp of the first level (560, 420), whose glow comes on. Points of the script
/// are screen pixels from the bottom left; the samples here are from the top left.
/// </summary>
public sealed class FirstLevelPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-first-level-").FullName;

    // The glow is centred on the lamp's shade (560, 510 from the top), an inner disc of radius 110
    // in an outer ring to 160, both partly clear over the wall (64, 56, 96).
    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the glow's outer ring, left of the shade", 425, 510, 176, 149, 104 },
        { "the glow's inner disc, left of the shade", 480, 510, 229, 208, 143 },
        { "the wall far from the lamp", 1200, 300, 64, 56, 96 },
        { "the floor", 960, 1000, 40, 34, 58 },
        { "the round back button, clear of its icon", 70, 100, 40, 150, 146 },
    };

    [Fact]
    public async Task TheRouteFromStartUpLightsTheLampOfTheFirstLevel()
    {
        var shot = await CheckScreenshot.TakeScriptedGameAsync(folder, "Route/FirstLevelRoute.json");

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
