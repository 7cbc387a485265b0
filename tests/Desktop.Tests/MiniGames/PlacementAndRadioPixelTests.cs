namespace Desktop.Tests.MiniGames;

/// <summary>
/// The toy box, the radio and the block board in the window, each walked into and opened by
/// <see cref="PanelScreenshots.WrongSamplesInRoomAsync"/>, then one drag made (a tap beside the cells on
/// the board). The scene camera sees 100 pixels a world unit around the screen centre; script points
/// are screen pixels from the bottom left, samples from the top left.
/// </summary>
public sealed class PlacementAndRadioPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-g3-d1-panel-").FullName;

    /// <summary>Per room: the entry (screen, from the bottom left), the script steps, then samples of the open panel.</summary>
    public static TheoryData<string, (int X, int Y), string, string> Panels => new()
    {
        // The game pad dragged a unit left over the rockets: the pad's grey lies over the rockets' red where the two overlap; the rockets show beside it.
        { "Level_D1", (920, 280), """{"at": 10, "drag": {"from": {"x": 1050, "y": 595}, "to": {"x": 950, "y": 595}, "seconds": 0.5}}""",
          "padOverRockets 900 520 150 150 160; padOverRocketsEnd 860 530 150 150 160; rockets 870 552 200 60 60" },
        // The first knob dragged from 92 to 96: amber on the 96 mark, the track's ink where it stood.
        { "Level_G3", (800, 300), """{"at": 10, "drag": {"from": {"x": 760, "y": 675}, "to": {"x": 845, "y": 675}, "seconds": 0.5}}""",
          "knob 855 405 232 164 48; left 775 405 38 52 92" },
        // The board after a tap between its cells: white chain lines between the red and green blocks and down to the blue one, over the board's ink.
        { "Level_G3", (1340, 420), """{"at": 10, "click": {"x": 1060, "y": 640}}""",
          "chainAcross 1060 590 255 255 255; chainDown 1110 640 255 255 255; red 1035 590 200 60 60; gap 1060 440 38 52 92" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public async Task ThePanelOpensOnItsEntry_AndShowsItsDrag(string room, (int X, int Y) entry, string steps, string samples)
    {
        var wrong = await PanelScreenshots.WrongSamplesInRoomAsync(folder, room, entry, steps, samples);

        Assert.True(wrong is null, wrong);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
