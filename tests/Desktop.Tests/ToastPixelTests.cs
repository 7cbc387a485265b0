using Engine;
using Game.Tests.MiniGames;

namespace Desktop.Tests;

/// <summary>
/// The piece-found toast in the window: the shipped game on a prepared save in "Level_A1" with the
/// machine solved and door A2 open, walked in by its script (the teaching sign, then "continue"),
/// where a tap on the puzzle piece behind the door (world (4.5, -1.8)) finds it; a second later the
/// toast slides down to its shown place at the top centre and is shot there. Script points are
/// screen pixels from the bottom left, samples from the top left.
/// </summary>
public sealed class ToastPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 2.5, "click": {"x": 1460, "y": 390}},
          {"at": 5, "click": {"x": 1520, "y": 530}},
          {"at": 9, "click": {"x": 1410, "y": 360}},
          {"at": 11, "screenshot": "piece.png"},
          {"at": 11.5, "quit": true}
        ]
        """;

    private static readonly (byte R, byte G, byte B) Panel = (42, 60, 102);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-toast-").FullName;

    // The doorway where the piece stood, the piece taken.
    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the open doorway of door A2, the piece gone", 1410, 720, 24, 18, 30 },
    };

    [Fact]
    public async Task APieceFoundOnAPreparedSaveSlidesItsToastToTheTopCentre_WithItsCounts()
    {
        Prepare(new PreparedSave("Level_A1", ["A1_passwordMachine"], []) { OpenDoors = ["A2"] });

        var last = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, Script);
        var shot = last.Sibling(folder, "piece.png");

        var wrong = shot.WrongSamples(Samples);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + last.Errors);
        // The dark bar (720 x 140, 30 below the top edge), counted since clouds drift behind it; its
        // header, then "1" in amber just left of x 860 and "/12" in parchment from there.
        Assert.InRange(shot.PixelsNear(600, 30, 720, 140, Panel), 40000, 100800);
        Assert.InRange(shot.InkPixels(740, 40, 560, 50, Panel), 300, 20000);
        Assert.InRange(shot.PixelsNear(740, 100, 120, 50, (232, 164, 48)), 40, 3000);
        Assert.InRange(shot.PixelsNear(860, 100, 200, 50, (244, 232, 204)), 120, 5000);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Writes the save into the run's data folder on an engine run of its own.</summary>
    private void Prepare(PreparedSave save)
    {
        var data = CheckScreenshot.DataFolder(folder);
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = data });
        save.WriteTo(data);
    }
}
