using Engine;
using Game.Tests.MiniGames;
using Game.Tests.Support;
using Tarn.Game.Core.Extensions;

namespace Desktop.Tests;

/// <summary>
/// The achievements window in the window, on a prepared save with all twelve pieces found, eleven on
/// their slots and the one of slot 4 loose: the teaching sign, the menu's "Achievements" (1520, 270),
/// the list page over the dimmed menu, "Puzzle" (770, 940), the board, then the loose tile dragged
/// from (560, 540) onto slot 4 (950, 510) and the completed picture. Script points are screen pixels
/// from the bottom left, samples from the top left.
/// </summary>
public sealed class AchievementsPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 2.5, "click": {"x": 1460, "y": 390}},
          {"at": 5.2, "click": {"x": 1520, "y": 270}},
          {"at": 6.8, "screenshot": "list.png"},
          {"at": 7.0, "click": {"x": 770, "y": 940}},
          {"at": 7.8, "screenshot": "board.png"},
          {"at": 8.0, "drag": {"from": {"x": 560, "y": 540}, "to": {"x": 950, "y": 510}, "seconds": 3}},
          {"at": 12.5, "screenshot": "complete.png"},
          {"at": 12.8, "quit": true}
        ]
        """;

    private static readonly (byte, byte, byte) Parchment = (244, 232, 204);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-achievements-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> List => new()
    {
        { "the menu's sky (80, 120, 230) dimmed by the backdrop, inside the menu's frame", 60, 60, 32, 48, 92 },
        { "the book's parchment page", 305, 570, 244, 232, 204 },
        { "the book's ink cover", 274, 570, 38, 52, 92 },
        { "the list tab lifted above its button", 490, 90, 232, 164, 48 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> Board => new()
    {
        { "the empty slot 4", 950, 570, 200, 190, 167 },
        { "the sun on the tile of slot 3", 1490, 390, 232, 164, 48 },
        { "the sky on the loose tile", 510, 490, 182, 212, 232 },
        { "the puzzle tab lifted above its button", 770, 90, 232, 164, 48 },
    };

    public static TheoryData<string, int, int, byte, byte, byte> Complete => new()
    {
        { "the sky of the picture where slot 4 was", 900, 520, 182, 212, 232 },
        { "the sky where two tiles met", 1040, 420, 166, 204, 232 },
    };

    [Fact]
    public async Task TheListTheBoardAndTheCompletedPictureShowInTheWindow()
    {
        Prepare();

        var last = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, Script);
        var list = last.Sibling(folder, "list.png");
        var board = last.Sibling(folder, "board.png");
        var complete = last.Sibling(folder, "complete.png");

        var wrong = list.WrongSamples(List).Concat(board.WrongSamples(Board)).Concat(complete.WrongSamples(Complete)).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + last.Errors);
        Assert.InRange(list.InkPixels(420, 200, 1000, 140, Parchment), 1000, 100000);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Writes the save into the run's data folder on an engine run of its own, over the shipped content (the game's types known) for the board's slots.</summary>
    private void Prepare()
    {
        var data = CheckScreenshot.DataFolder(folder);
        TypeRegistry.AddProgramAssemblies([typeof(Tarn.Game.UI.Windows.AchievementWindow).Assembly]);
        using var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = data });
        host.Context.UseContent(FolderContentProvider.BesideExecutable());
        new PreparedSave("Level_A1") { Puzzles = ShippedPuzzleBoard.AllPlacedBut(4, new Vec3(-20f, 30f, 0f)) }.WriteTo(data);
    }
}
