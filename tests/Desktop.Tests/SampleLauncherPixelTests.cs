namespace Desktop.Tests;

/// <summary>
/// The samples program as a user starts it, driven by mouse and keys through its scripted input: the
/// sample menu, the option window over it, the save-slot view with slot 2 saved, the audio view and the
/// sample level, each read back from its screenshot. Points are screenshot pixels, top-left origin.
/// </summary>
public sealed class SampleLauncherPixelTests : IDisposable
{
    private static readonly (byte, byte, byte) MenuBackground = (30, 42, 56);
    private static readonly (byte, byte, byte) Black = (0, 0, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-sample-launcher-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> PanelSamples => new()
    {
        { "the option window's frame", 500, 700, 244, 232, 204 },
    };

    [Fact]
    public async Task TheSampleMenuLeadsToTheOptionsTheSaveSlotsTheAudioViewAndTheSampleLevel()
    {
        var last = await CheckScreenshot.TakeScriptedSamplesAsync(folder, "Route/SampleLauncherRoute.json");
        var menu = last.Sibling(folder, "menu.png");
        var options = last.Sibling(folder, "options.png");
        var slots = last.Sibling(folder, "slots.png");
        var audio = last.Sibling(folder, "audio.png");
        var level = last.Sibling(folder, "level.png");

        Assert.True(menu.InkPixels(600, 100, 720, 120, MenuBackground) > 2000, "The menu's title drew nothing.\n" + last.Errors);
        Assert.True(menu.InkPixels(780, 330, 400, 100, MenuBackground) > 1500, "The start button's label is missing.");
        Assert.Empty(options.WrongSamples(PanelSamples));
        Assert.True(slots.InkPixels(230, 485, 320, 180, Black) > 20000, "Slot 2's picture is black or missing.");
        Assert.True(slots.PixelsNear(230, 265, 320, 180, (244, 232, 204)) > 50000, "An empty slot shows a picture.");
        Assert.True(audio.PixelsNear(520, 560, 40, 40, (244, 232, 204)) > 1500, "The audio view's panel is missing.");
        Assert.True(level.InkPixels(760, 340, 400, 400, Black) > 150000, "The sample level is still under the dark fade or the loading view.");
        Assert.True(level.InkPixels(760, 340, 400, 400, MenuBackground) > 150000, "The sample level shows the menu.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
