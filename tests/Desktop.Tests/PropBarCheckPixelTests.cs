namespace Desktop.Tests;

/// <summary>
/// The samples program's prop bar check in the window: three slots on the dark strip along the
/// bottom, "coin" held a second after the start, so its slot is wider apart from its neighbours, its
/// icon at full scale and colour, and the other two icons dimmed to half over their parchment frames.
/// Sample points are screenshot pixels, top-left origin; the row's centre is the screen's.
/// </summary>
public sealed class PropBarCheckPixelTests : IDisposable
{
    private const string Script = """
        [
          {"at": 4, "quit": true}
        ]
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-propbar-check-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the background above the bar", 960, 300, 90, 110, 130 },
        { "the strip left of the row", 300, 980, 43, 58, 96 },
        { "the key's frame, left of its icon", 656, 980, 244, 232, 204 },
        { "the coin's frame, left of its icon", 890, 980, 244, 232, 204 },
        { "the note's frame, left of its icon", 1124, 980, 244, 232, 204 },
        { "the strip between key and coin, pushed apart by the hold", 843, 980, 43, 58, 96 },
        { "the strip between coin and note, pushed apart by the hold", 1077, 980, 43, 58, 96 },
        { "the key's icon at half alpha", 732, 980, 234, 204, 134 },
        { "the coin's icon at full alpha", 928, 980, 240, 196, 56 },
        { "the note's icon at half alpha", 1195, 985, 210, 203, 185 },
    };

    [Fact]
    public async Task ThreeSlotsShow_CoinHeldAndWidenedWithTheOtherIconsDimmed()
    {
        var shot = await CheckScreenshot.TakeScriptedSampleCheckAsync(folder, "propbar", Script);

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
