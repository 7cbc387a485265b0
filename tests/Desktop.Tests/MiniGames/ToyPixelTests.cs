using System.Globalization;
using Game.Tests.MiniGames;
using Tarn.Game.Core.Clocks;

namespace Desktop.Tests.MiniGames;

/// <summary>
/// The wall clock of "Level_G" and the bubble toy of "Level_G2" in the window, each room walked in on a
/// prepared save by its script (the teaching sign, then "continue"). The scene camera sees 100 pixels a
/// world unit around the screen centre; the clock's face stands at (0.6, 1.6), its centre at pixel
/// (1020, 380) from the top left. Script points are from the bottom left, samples from the top left.
/// </summary>
public sealed class ToyPixelTests : IDisposable
{
    private const string WalkIn = """
        {"at": 2.5, "click": {"x": 1460, "y": 390}},
        {"at": 5, "click": {"x": 1520, "y": 530}},
        """;

    private static readonly (byte R, byte G, byte B)[] BubbleColours = [(60, 120, 230), (60, 190, 80), (245, 140, 30), (160, 70, 210), (245, 215, 40)];

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-toys-").FullName;

    [Fact]
    public async Task TheClockShowsItsSavedTime_AndOneDragOfTheMinuteHandTurnsItTo20MinutesPastWithTheHourHandFollowing()
    {
        PanelScreenshots.Prepare(folder, new PreparedSave("Level_G") { Clock = new ClockTime(8, 10, 45) });
        var script = "[" + WalkIn + """
            {"at": 8.5, "screenshot": "before.png"},
            {"at": 9, "drag": {"from": {"x": 1128, "y": 775}, "to": {"x": 1125, "y": 632}, "seconds": 0.5}},
            {"at": 10.5, "screenshot": "after.png"},
            {"at": 11, "quit": true}
            ]
            """;

        var last = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, script);
        var before = last.Sibling(folder, "before.png").WrongSamples(PanelScreenshots.Samples(Hands(hour: 245, minute: 60, second: 270)));
        var after = last.Sibling(folder, "after.png").WrongSamples(PanelScreenshots.Samples(
            Hands(hour: 250, minute: 120, second: 270) + "; oldMinute " + At(60f, 1.0f) + " 244 232 204"));

        Assert.True(before.Count == 0, "before: " + string.Join("\n", before) + "\n" + last.Errors);
        Assert.True(after.Count == 0, "after: " + string.Join("\n", after) + "\n" + last.Errors);
    }

    [Fact]
    public async Task DuringAFlightAllFiveBubbleColoursShowInTheSkyBand()
    {
        PanelScreenshots.Prepare(folder, new PreparedSave("Level_G2"));
        var script = "[" + WalkIn + """
            {"at": 8.5, "screenshot": "still.png"},
            {"at": 9, "click": {"x": 440, "y": 300}},
            {"at": 12.2, "screenshot": "flight.png"},
            {"at": 12.6, "quit": true}
            ]
            """;

        var last = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, script);
        var still = last.Sibling(folder, "still.png");
        var flight = last.Sibling(folder, "flight.png");
        var before = BubbleColours.Select(colour => still.PixelsNear(0, 0, 1500, 600, colour)).ToList();
        var during = BubbleColours.Select(colour => flight.PixelsNear(0, 0, 1500, 600, colour)).ToList();

        Assert.All(before, count => Assert.True(count < 50, $"before the blow: {string.Join(", ", before)}"));
        Assert.All(during, count => Assert.True(count > 1500, $"during the flight: {string.Join(", ", during)}\n{last.Errors}"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Samples on each hand in its colour: the hour hand at radius 0.6, the minute hand at 1.0, the second hand's round tip at 1.71.</summary>
    private static string Hands(float hour, float minute, float second) =>
        $"hour {At(hour, 0.6f)} 38 52 92; minute {At(minute, 1.0f)} 40 150 146; second {At(second, 1.71f)} 210 60 50";

    /// <summary>The pixel (from the top left) <paramref name="radius"/> world units from the face's centre, <paramref name="clockwise"/> degrees from 12.</summary>
    private static string At(float clockwise, float radius)
    {
        var radians = clockwise * MathF.PI / 180f;
        var x = (int)MathF.Round(1020f + 100f * radius * MathF.Sin(radians));
        var y = (int)MathF.Round(380f - 100f * radius * MathF.Cos(radians));
        return string.Create(CultureInfo.InvariantCulture, $"{x} {y}");
    }
}
