namespace Desktop.Tests;

/// <summary>
/// The host runs the trigger check scene past its wait: a start trigger plays three triggers that
/// show square A, raise square C over square D and start a 0.2-second wait, after which square B is
/// hidden. Squares are 2 units (200 pixels) wide, centred on the screen's middle row; each shows its
/// colour as the placeholder-art generator draws it.
/// </summary>
public sealed class TriggerPixelTests : IDisposable
{
    // 60 frames at the host's 60 frames a second: about a second, well past the wait.
    private const int Frames = 60;

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-trigger-pixels-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "A, shown by its trigger", 360, 540, 64, 192, 96 },
        { "where B was, hidden after the wait", 760, 540, 0, 0, 0 },
        { "C where it overlaps D, raised above it", 1210, 540, 240, 140, 32 },
        { "C alone", 1110, 540, 240, 140, 32 },
        { "D alone", 1310, 540, 48, 176, 224 },
    };

    [Fact]
    public async Task TheTriggerCheckSceneShowsAHidesBAndDrawsCOverD()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "TriggerCheck", Frames);

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
