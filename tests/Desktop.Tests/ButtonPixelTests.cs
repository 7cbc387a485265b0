namespace Desktop.Tests;

/// <summary>
/// The host draws the button check scene: a sprite button with a collider (it keeps its normal
/// sprite), one without any collider (it shows its disabled sprite) and a button that shows a
/// child per state (only the normal child is on). Each shows its state's colour, as the
/// placeholder-art generator draws it, where its rectangle says, inside a darker rim.
/// </summary>
public sealed class ButtonPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-button-pixels-").FullName;

    // Each button is 200 x 80 pixels, centred 200 pixels above the screen's middle.
    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the sprite button: normal", 460, 340, 58, 120, 216 },
        { "the sprite button's rim", 363, 340, 34, 72, 129 },
        { "above the sprite button", 460, 290, 0, 0, 0 },
        { "the button without a collider: disabled", 960, 340, 136, 136, 136 },
        { "its rim", 1057, 340, 81, 81, 81 },
        { "the state-object button: its normal child", 1460, 340, 58, 120, 216 },
        { "right of the state-object button", 1570, 340, 0, 0, 0 },
    };

    [Fact]
    public async Task TheButtonCheckSceneShowsEachButtonsStateColourWhereItsRectangleSays()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "ButtonCheck");

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
