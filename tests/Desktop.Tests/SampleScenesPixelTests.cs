/*
 * Checks the sample scenes by counting pixels of a known colour inside boxes of the screenshot. A
 * test hands CheckScreenshot a scene name and a JSON script of timed input, and gets one picture
 * back. The thresholds stay well below the full box area, so small shifts in drawing do not fail a
 * test.
 */
namespace Desktop.Tests;

/// <summary>
/// The samples program's three sample scenes, each run alone in the window and played by a script.
/// Sample points are screenshot pixels, top-left origin (100 pixels a world unit around the centre
/// in "TestLevel"); script points are screen pixels, bottom-left origin.
/// </summary>
public sealed class SampleScenesPixelTests : IDisposable
{
    private static readonly (byte, byte, byte) Amber = (232, 164, 48);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-sample-scenes-").FullName;

    [Fact]
    public async Task InTheSampleLevelTheMinuteHandTurns_APlaneParksOnTheAirport_AndThePathLightsThreeMoreCells()
    {
        // The steps are a second apart and the drags last at most 0.6 s, so one ends before the
        // next begins. On the 1080-pixel-high screen a script y becomes 1080 - y in the samples:
        // the drop at (1300, 800) is looked for around (1300, 280).
        const string Script = """
            [
              {"at": 1, "drag": {"from": {"x": 480, "y": 820}, "to": {"x": 600, "y": 700}, "seconds": 0.5}},
              {"at": 2, "drag": {"from": {"x": 1300, "y": 600}, "to": {"x": 1300, "y": 800}, "seconds": 0.5}},
              {"at": 3, "drag": {"from": {"x": 1600, "y": 600}, "to": {"x": 1600, "y": 800}, "seconds": 0.5}},
              {"at": 4, "drag": {"from": {"x": 1290, "y": 345}, "to": {"x": 1560, "y": 345}, "seconds": 0.6}},
              {"at": 5, "quit": true}
            ]
            """;

        var shot = await CheckScreenshot.TakeScriptedSampleSceneAsync(folder, "TestLevel", Script);

        Assert.True(shot.PixelsNear(560, 330, 60, 50, (196, 64, 56)) > 100, "The minute hand did not turn towards three.\n" + shot.Errors);
        Assert.True(shot.PixelsNear(1240, 240, 120, 120, Amber) > 1000, "No plane stands on the airport.");
        // This box is centred on the third drag's start, (1600, 600) in the script and (1600, 480)
        // here, not on its drop point.
        Assert.True(shot.PixelsNear(1540, 420, 120, 120, Amber) > 1000, "The plane dropped on the forbidden area did not come back.");
        Assert.True(shot.PixelsNear(1530, 705, 60, 60, Amber) > 500, "The path's fourth cell is not lit.");
        Assert.True(shot.PixelsNear(1300, 725, 250, 20, (255, 255, 255)) > 1000, "The path's line is missing.");
    }

    [Fact]
    public async Task InTheNavigationSampleTheArrowsMoveTheMarkerAndSpaceShowsTheMessage()
    {
        // Right leads from the first button to the second and Down from there to the fifth, so
        // both arrows must work. The run quits 0.1 s after Space.
        const string Script = """
            [
              {"at": 1, "key": "RightArrow"},
              {"at": 1.5, "key": "DownArrow"},
              {"at": 2, "key": "Space"},
              {"at": 2.1, "quit": true}
            ]
            """;

        var shot = await CheckScreenshot.TakeScriptedSampleSceneAsync(folder, "SampleNavigation", Script);

        Assert.True(shot.PixelsNear(780, 470, 50, 40, Amber) > 300, "The fifth button shows no hover marker.\n" + shot.Errors);
        Assert.True(shot.PixelsNear(340, 320, 50, 40, Amber) < 50, "The first button still shows its marker.");
        Assert.True(shot.BrightPixels(860, 580, 200, 70) > 200, "The click message drew nothing.");
    }

    [Fact]
    public async Task TheAntiAddictionSampleShowsItsPanelsAndTheInfoTextOfTheOfflineSettings()
    {
        // No input is needed here; the script only lets the scene run for 1.5 s.
        var shot = await CheckScreenshot.TakeScriptedSampleSceneAsync(folder, "SampleAntiAddiction", """[{"at": 1.5, "quit": true}]""");

        Assert.True(shot.PixelsNear(60, 600, 200, 200, (244, 232, 204)) > 30000, "The test panel is missing.\n" + shot.Errors);
        Assert.True(shot.PixelsNear(100, 380, 360, 40, (38, 52, 92)) > 150, "The info text drew nothing.");
        Assert.True(shot.PixelsNear(1310, 150, 200, 80, (32, 32, 32)) > 100, "The project name field is empty.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
