namespace Desktop.Tests;

/// <summary>
/// The host draws the layout check scene: a grid of five cells, three to a line, centred on its
/// origin (-6, 3); an instance list of 3 x 2 copies one unit apart from (-1, 3); and a horizontal
/// wrap list of five items one unit apart under a one-unit clip at (0, -2.5), which keeps the items
/// within a pitch of the clip (items 4, 0 and 1, after 3 and 4 wrapped to the left) and culls the
/// rest. One world unit is 100 pixels; colours are the placeholder-art generator's. Cells are
/// sampled left of their digit.
/// </summary>
public sealed class LayoutPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-layout-pixels-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "grid cell 0, top left of the block", 232, 190, 230, 80, 70 },
        { "grid cell 1", 332, 190, 240, 170, 40 },
        { "grid cell 2, end of the first line", 432, 190, 70, 180, 90 },
        { "grid cell 3, start of the second line", 232, 290, 60, 130, 230 },
        { "grid cell 4", 332, 290, 170, 90, 210 },
        { "the grid's empty sixth cell", 432, 290, 0, 0, 0 },
        { "the grid's origin, between its lines", 360, 240, 0, 0, 0 },
        { "copy 0_0", 860, 240, 40, 200, 200 },
        { "copy 1_0", 960, 240, 40, 200, 200 },
        { "copy 2_0", 1060, 240, 40, 200, 200 },
        { "copy 0_1", 860, 340, 40, 200, 200 },
        { "copy 1_1", 960, 340, 40, 200, 200 },
        { "copy 2_1", 1060, 340, 40, 200, 200 },
        { "between copies", 910, 240, 0, 0, 0 },
        { "wrap item 4, wrapped left of the clip", 832, 790, 170, 90, 210 },
        { "wrap item 0 in the clip", 932, 790, 230, 80, 70 },
        { "wrap item 1 right of the clip", 1032, 790, 240, 170, 40 },
        { "wrap item 3, wrapped and culled", 760, 790, 0, 0, 0 },
        { "wrap item 2, culled", 1160, 790, 0, 0, 0 },
    };

    [Fact]
    public async Task TheLayoutCheckSceneShowsTheGridTheCopiesAndTheWrapListWhereTheyAreLaidOut()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "LayoutCheck");

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
