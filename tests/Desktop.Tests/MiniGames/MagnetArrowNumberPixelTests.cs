namespace Desktop.Tests.MiniGames;

/// <summary>
/// The magnet board, the arrows on door "G4" and the number tiles on door "G6" in the window: the
/// shipped game on a prepared save in the panel's room, walked in by its script, the room's entry
/// tapped, then the panel's first inputs made. The scene camera sees 100 pixels a world unit around
/// the screen centre; script points are screen pixels from the bottom left, samples from the top left.
/// </summary>
public sealed class MagnetArrowNumberPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-magnet-panel-").FullName;

    /// <summary>Per room and entry: the script steps of the first inputs, then samples of the open panel.</summary>
    public static TheoryData<string, (int X, int Y), string, string> Panels => new()
    {
        // Two taps on the up button: the player stands two cells up, on the cell the positive block left; the block was repelled one cell up
        // and, with a wall above it, stays there; the player's start cell is empty board.
        { "Level_G4", (1020, 370), """{"at": 10, "click": {"x": 1320, "y": 660}}, {"at": 10.6, "click": {"x": 1320, "y": 660}}""",
          "player 910 590 64 192 96; positive 890 470 220 64 56; start 930 790 60 52 44" },
        // The same two moves by the up arrow key and by a swipe up over the board (150 pixels, one threshold and a half).
        { "Level_G4", (1020, 370), """{"at": 10, "key": "UpArrow"}, {"at": 10.6, "drag": {"from": {"x": 760, "y": 500}, "to": {"x": 760, "y": 650}, "seconds": 0.3}}""",
          "player 910 590 64 192 96; positive 890 470 220 64 56; start 930 790 60 52 44" },
        // One tap on the first arrow: it points right, its head right of the centre, the plate showing above it where the head was.
        { "Level_G4", (410, 580), """{"at": 10, "click": {"x": 700, "y": 540}}""",
          "head 730 540 240 140 32; above 700 510 70 76 88" },
        // The left column set to 2 and 3: that group is right; its lower tile, in no other group, shows the correct look; its upper tile,
        // also in the top row, keeps the default look.
        { "Level_G6", (410, 580), """{"at": 10, "click": {"x": 830, "y": 670}}, {"at": 10.3, "click": {"x": 830, "y": 670}}, {"at": 10.6, "click": {"x": 830, "y": 540}}, {"at": 10.9, "click": {"x": 830, "y": 540}}, {"at": 11.2, "click": {"x": 830, "y": 540}}""",
          "correct 860 540 232 214 150; default 860 410 56 62 78" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public async Task ThePanelOpensOnItsEntry_AndItsFirstInputsShow(string room, (int X, int Y) entry, string input, string samples)
    {
        var wrong = await PanelScreenshots.WrongSamplesInRoomAsync(folder, room, entry, input, samples);

        Assert.True(wrong is null, wrong);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
