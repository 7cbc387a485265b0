namespace Desktop.Tests.MiniGames;

/// <summary>
/// The value panels and the walker panel in the window: the shipped game on a prepared save in the
/// panel's room, walked in by its script (the teaching sign, then "continue"), the room's entry tapped,
/// then the panel's first input made. The scene camera sees 100 pixels a world unit around the screen
/// centre, where the panel sits; script points are screen pixels from the bottom left, samples from
/// the top left.
/// </summary>
public sealed class ValuePanelPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-value-panel-").FullName;

    /// <summary>Per room: the entry (screen, from the bottom left), the script steps of the first input, then samples of the open panel.</summary>
    public static TheoryData<string, (int X, int Y), string, string> Panels => new()
    {
        // Two clicks on the first wheel: its window shows the yellow 2; the second wheel still its red 0; above the first window the clip leaves the board.
        { "Level_A1", (300, 295), """{"at": 10, "click": {"x": 750, "y": 540}}, {"at": 10.6, "click": {"x": 750, "y": 540}}""",
          "two 715 540 190 170 30; zero 855 540 200 60 60; board 750 465 150 110 70" },
        // The first knob dragged from mark 1 up to mark 4; the second knob still on mark 1, the first's old place the board beside its mark.
        { "Level_A3", (920, 480), """{"at": 10, "drag": {"from": {"x": 720, "y": 360}, "to": {"x": 720, "y": 630}, "seconds": 0.5}}""",
          "knob 735 450 236 96 160; still 895 720 236 96 160; left 747 720 150 110 70" },
        // The first row's knob dragged from mark 1 right to mark 5; the second row's knob still on mark 1.
        { "Level_A4", (1120, 480), """{"at": 10, "drag": {"from": {"x": 710, "y": 660}, "to": {"x": 1110, "y": 660}, "seconds": 0.5}}""",
          "knob 1125 420 236 96 160; still 725 520 236 96 160" },
        // One turn of the first dial: its needle points up and right, the face shows where it pointed; the second still points up.
        { "Level_G", (1310, 380), """{"at": 10, "click": {"x": 690, "y": 540}}""",
          "needle 713 517 38 52 92; face 690 508 244 232 204; up 870 508 38 52 92" },
        // The walkers at rest on their starts, the signs in their start colours; a tap on a sign changes nothing.
        { "Level_B", (1120, 480), """{"at": 10, "click": {"x": 1060, "y": 480}}""",
          "walker 580 355 64 192 96; red 910 318 210 60 50; green 822 470 60 170 80" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public async Task ThePanelOpensOnItsEntry_AndItsFirstInputShows(string room, (int X, int Y) entry, string input, string samples)
    {
        var wrong = await PanelScreenshots.WrongSamplesInRoomAsync(folder, room, entry, input, samples);

        Assert.True(wrong is null, wrong);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
