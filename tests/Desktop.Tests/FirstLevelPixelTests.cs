namespace Desktop.Tests;

/// <summary>
/// The shipped game in the window, from a fresh data folder, played by its input script as a new
/// player would: the sign of the teaching level (1460, 390), "New Game" on the menu (1520, 660), the
/// title card, then the lamp of the first level (560, 420), whose glow comes on; the speaker
/// (700, 400), whose first line is shot in its bubble; then the key on the
/// floor (800, 280), which flies into the backpack strip, the key's icon there (280, 90) and the
/// machine's slot (1120, 320), which takes the key and hides; the machine's puzzle is then unlocked,
/// so door A2 stands open with the puzzle piece behind it, the machine shows its green lamp and the
/// achievement toast slides in, shot at its shown place; the bird sits on its fence at the right all
/// along; last the notice board (200, 700), whose clue panel is shot open
/// and closed again by a tap on its shade (1700, 130). Points of the script are screen pixels
/// from the bottom left; the samples here are from the top left.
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
        { "the strip's first place, empty again after the use", 280, 990, 40, 34, 58 },
        { "the machine's body where the slot was", 1120, 760, 120, 128, 140 },
        { "the open doorway of door A2, above the piece", 1410, 450, 24, 18, 30 },
        { "the puzzle piece behind the door: the sky on its tile, left of its middle", 1385, 720, 190, 216, 232 },
        { "the machine's lamp, green since it opened", 1118, 620, 70, 210, 90 },
        { "the middle post of the bird's fence, below its top rail", 1710, 800, 176, 124, 78 },
    };

    // The notice board's clue panel, shot while open: the sheet in the middle, the shade over the wall.
    public static TheoryData<string, int, int, byte, byte, byte> ClueSamples => new()
    {
        { "the clue sheet above its digits", 960, 380, 250, 240, 150 },
        { "the shade over the wall", 1200, 300, 21, 19, 32 },
    };

    // Shot after a tap on the speaker (700, 400): his coat, and the kit's parchment bubble of the first
    // line opening up and to the right from his head (730, 520 from the bottom), with its arrow
    // hanging down towards him 55 pixels right of the corner.
    public static TheoryData<string, int, int, byte, byte, byte> DialogueSamples => new()
    {
        { "the speaker's coat", 670, 720, 120, 72, 52 },
        { "the bubble of line 1, above its text", 1000, 466, 244, 232, 204 },
        { "the bubble's left end, above its text", 760, 466, 244, 232, 204 },
        { "the bubble's arrow, below its bottom edge", 785, 568, 244, 232, 204 },
        { "the wall above the bubble", 1000, 440, 64, 56, 96 },
    };

    private static readonly (byte R, byte G, byte B) ToastPanel = (42, 60, 102);

    private static readonly (byte R, byte G, byte B) CloudWhite = (236, 240, 250);

    private static readonly (byte R, byte G, byte B) BirdBreast = (226, 112, 60);

    [Fact]
    public async Task TheRouteFromStartUpLightsTheLampAndUsesTheKeyOnTheMachine_WhichOpensTheDoor()
    {
        var shot = await CheckScreenshot.TakeScriptedGameAsync(folder, "Route/FirstLevelRoute.json");

        var wrong = shot.WrongSamples(Samples).Concat(shot.Sibling(folder, "clue.png").WrongSamples(ClueSamples))
            .Concat(shot.Sibling(folder, "dialogue.png").WrongSamples(DialogueSamples)).ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
        // The achievement toast, shot 2.5 s after the key's use: the dark bar at its shown place at
        // the top centre (720 x 140, 30 below the edge) with its header and title drawn on it. Clouds
        // drift behind the bar, so its body is counted rather than sampled.
        var toast = shot.Sibling(folder, "achievement.png");
        Assert.InRange(toast.PixelsNear(600, 30, 720, 140, ToastPanel), 40000, 100800);
        Assert.InRange(toast.InkPixels(740, 40, 560, 50, ToastPanel), 300, 20000);
        Assert.InRange(toast.InkPixels(740, 95, 560, 60, ToastPanel), 500, 25000);
        // The clouds start at random places and drift, so at one moment they may all be out of view:
        // the sky band is read on two shots of the level taken seconds apart.
        var cloudPixels = shot.PixelsNear(0, 0, 1920, 240, CloudWhite) + shot.Sibling(folder, "dialogue.png").PixelsNear(0, 0, 1920, 240, CloudWhite);
        Assert.True(cloudPixels > 2000, "No clouds in the sky band.\n" + shot.Errors);
        Assert.Equal(0, shot.PixelsNear(0, 240, 1920, 840, CloudWhite));
        // The bird sits at home on the fence's middle post (1710, 690 from the top), hopping up to 50
        // pixels either way and now and then turning edge-on, so its red breast is counted around
        // home on two shots of the level.
        var breast = shot.PixelsNear(1560, 540, 320, 180, BirdBreast) + shot.Sibling(folder, "dialogue.png").PixelsNear(1560, 540, 320, 180, BirdBreast);
        Assert.True(breast > 150, $"The bird is not at home on its fence ({breast} pixels of its breast).\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
