using Engine;
using Game.Tests.MiniGames;

namespace Desktop.Tests;

/// <summary>
/// The backpack bar in the window, on a prepared save with the key, the coin and the note in the
/// backpack: walked into "Level_A1" by its script (the teaching sign, then "Continue"), a step right
/// (1126, 110), shot with both arrows, and back left (794, 110), the key held by a tap on its slot (960, 110), shot with its
/// pop-up; then the machine's slot (1120, 320) takes it, shot as the use effect bursts there; last
/// the key still lying on the floor (800, 280) is picked, shot as the pick effect opens there. Script
/// points are screen pixels from the bottom left; samples from the top left.
/// </summary>
public sealed class BackpackBarPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 2.5, "click": {"x": 1460, "y": 390}},
          {"at": 5, "click": {"x": 1520, "y": 530}},
          {"at": 8.5, "click": {"x": 1126, "y": 110}},
          {"at": 9.6, "screenshot": "stepped.png"},
          {"at": 10, "click": {"x": 794, "y": 110}},
          {"at": 10.8, "click": {"x": 960, "y": 110}},
          {"at": 12.4, "screenshot": "held.png"},
          {"at": 12.8, "click": {"x": 1120, "y": 320}},
          {"at": 12.95, "screenshot": "use.png"},
          {"at": 13.4, "click": {"x": 800, "y": 280}},
          {"at": 13.6, "screenshot": "pick.png"},
          {"at": 14.4, "quit": true}
        ]
        """;

    private static readonly (byte R, byte G, byte B) Parchment = (244, 232, 204);
    private static readonly (byte R, byte G, byte B) Teal = (40, 150, 146);
    private static readonly (byte R, byte G, byte B) BurstCore = (150, 230, 220);
    private static readonly (byte R, byte G, byte B) EffectGold = (255, 214, 90);

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-backpack-bar-").FullName;

    // The bar at the bottom centre (960, 970): the key's frame, the hand on its corner, the right
    // arrow's teal round button beside it; the left arrow is hidden at the first prop.
    public static TheoryData<string, int, int, byte, byte, byte> HeldSamples => new()
    {
        { "the right arrow's button, clear of its icon", 1171, 970, 40, 150, 146 },
        { "the strip where the left arrow is hidden", 794, 970, 38, 50, 89 },
        { "the frame's parchment above the key", 892, 910, 244, 232, 204 },
        { "the hand on the frame's corner", 1020, 1034, 232, 164, 48 },
    };

    // One step right, on the coin: both arrows' teal buttons, clear of their icons.
    public static TheoryData<string, int, int, byte, byte, byte> SteppedSamples => new()
    {
        { "the left arrow's button", 749, 970, 40, 150, 146 },
        { "the right arrow's button", 1171, 970, 40, 150, 146 },
        { "the coin's gold in the frame", 960, 940, 240, 196, 56 },
    };

    [Fact]
    public async Task TheBarStepsAndHoldsWithItsPopUp_AndTheUseBurstsAtTheSlot()
    {
        CheckScreenshot.PrepareSave(folder, new PreparedSave("Level_A1", [], ["key", "coin", "note"]));

        var last = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, Script);
        var held = last.Sibling(folder, "held.png");
        var use = last.Sibling(folder, "use.png");

        var wrong = held.WrongSamples(HeldSamples).Concat(last.Sibling(folder, "stepped.png").WrongSamples(SteppedSamples)).ToList();
        // The pop-up's three pills above the bar: the name 200 units over the last line, the lines
        // below it, each drifting up to 20 across and 10 up or down from its place.
        foreach (var (what, centre) in new[] { ("the name", 630), ("line one", 730), ("line two", 830) })
        {
            if (held.PixelsNear(720, centre - 36, 480, 72, Parchment) < 40)
            {
                wrong.Add($"No text of {what} in the pop-up.");
            }
        }

        // The use effect's teal burst round the slot (1120, 760).
        if (use.PixelsNear(1000, 640, 240, 240, BurstCore) < 200 || use.PixelsNear(1000, 640, 240, 240, Teal) < 100)
        {
            wrong.Add("No use effect at the slot.");
        }

        // The pick effect's golden ring and sparks, 0.2 s after a tap on the key still lying on the floor (800, 800).
        if (last.Sibling(folder, "pick.png").PixelsNear(680, 680, 240, 240, EffectGold) < 300 || use.PixelsNear(680, 680, 240, 240, EffectGold) > 0)
        {
            wrong.Add("No pick effect where the key lay.");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + last.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
