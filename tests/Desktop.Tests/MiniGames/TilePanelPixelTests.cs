using System.Globalization;

namespace Desktop.Tests.MiniGames;

/// <summary>
/// Each cycling-tile panel in the window: the shipped game on a prepared save in the panel's room,
/// walked in by its script (the teaching sign, then "continue"), the room's lock plate tapped, then
/// the first tile and the second tapped once each. The scene camera sees 100 pixels a world unit
/// around the screen centre; script points are screen pixels from the bottom left, samples from the
/// top left. The panel sits at the world origin, its tiles where its template puts them.
/// </summary>
public sealed class TilePanelPixelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-tile-panel-").FullName;

    /// <summary>Per room: the lock plate and the two tapped tiles (screen, from the bottom left), then samples of the open panel: the tapped tiles, and an untouched one.</summary>
    public static TheoryData<string, (int X, int Y), (int X, int Y), (int X, int Y), string> Panels => new()
    {
        // The quilt patches: white after a tap; the untouched third shows the board through its frame.
        { "Level_B2", (410, 580), (840, 660), (960, 660), "white 840 420 246 246 240; white 960 420 246 246 240; board 1080 420 150 110 70" },
        // The stones: a circle turns triangle (ink at its centre); the untouched circle keeps the stone in its ring.
        { "Level_C", (410, 580), (700, 540), (830, 540), "ink 700 540 44 36 56; ink 830 540 44 36 56; stone 960 540 150 150 156" },
        // The toggle cells: selected, the teal mark; the untouched third shows the board.
        { "Level_F", (810, 380), (795, 705), (905, 705), "teal 795 375 32 150 140; teal 905 375 32 150 140; board 1015 375 150 110 70" },
        // The colour tiles: from white to yellow; the untouched third stays white.
        { "Level_G5", (410, 580), (660, 540), (780, 540), "yellow 660 540 245 205 30; yellow 780 540 245 205 30; white 900 540 244 244 244" },
        // The moons: the top half turns to the right half (lit right, dark left); the untouched third keeps its top half lit.
        { "Level_G7", (810, 380), (700, 540), (830, 540), "lit 720 540 250 232 150; dark 680 545 36 48 96; lit 960 520 250 232 150" },
        // The dot tiles: the top dot comes on; the untouched third has no top dot.
        { "Level_G8", (810, 380), (700, 540), (830, 540), "dot 700 490 44 36 56; dot 830 490 44 36 56; none 960 490 240 226 196" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public async Task ThePanelOpensOnItsLockPlate_AndTwoTapsTurnTheirTilesOnly(string room, (int X, int Y) plate, (int X, int Y) first, (int X, int Y) second, string samples)
    {
        var taps = string.Create(CultureInfo.InvariantCulture, $$$"""
            {"at": 10, "click": {"x": {{{first.X}}}, "y": {{{first.Y}}}}},
              {"at": 10.7, "click": {"x": {{{second.X}}}, "y": {{{second.Y}}}}}
            """);

        var wrong = await PanelScreenshots.WrongSamplesInRoomAsync(folder, room, plate, taps, samples);

        Assert.True(wrong is null, wrong);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
