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

    /// <summary>
    /// Per case: the saved time ("h m s"), the drag (screen pixels from the bottom left; slow, so the
    /// drag begins close to the press however fast the frames come), samples before and after it, and
    /// where the second hand's red tip stands after it (degrees; a second either way is allowed).
    /// </summary>
    public static TheoryData<string, string, string, string, string, float> Drags => new()
    {
        // The minute hand dragged from 10 to 20 past: the hour hand follows from 245 to 250 degrees; the minute hand's old place shows the face.
        { "minute hand 10 to 20", "8 10 45", """{"from": {"x": 1128, "y": 775}, "to": {"x": 1125, "y": 632}, "seconds": 1.5}""",
          Hands(hour: 245, minute: 60, second: 270), Hands(hour: 250, minute: 120, second: 270) + "; oldMinute " + At(60f, 1.0f) + " 244 232 204", 270f },
        // The second hand dragged forward across 12 at 11:59:50 carries into the minute and the hour: 12:00, the second hand near 10, the minute hand straight up.
        { "second hand across 12", "11 59 50", """{"from": {"x": 866, "y": 772}, "to": {"x": 1172, "y": 777}, "seconds": 1.5}""",
          "second " + At(300f, 1.71f) + " 210 60 50; minute " + At(354f, 1.0f) + " 40 150 146",
          "minute " + At(0f, 1.0f) + " 40 150 146; oldSecond " + At(300f, 1.5f) + " 244 232 204", 63f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public async Task TheClockShowsItsSavedTime_AndOneDragOfAHandTurnsItWithTheCarriesOfARealClock(string why, string saved, string drag, string before, string after, float secondAfter)
    {
        CheckScreenshot.PrepareSave(folder, new PreparedSave("Level_G") { Clock = Time(saved) });
        var script = "[" + WalkIn
            + """{"at": 8.5, "screenshot": "before.png"}, {"at": 9, "drag": """ + drag + "},"
            + """{"at": 11.5, "screenshot": "after.png"}, {"at": 12, "quit": true}]""";

        var last = await CheckScreenshot.TakeScriptedGameOnDataAsync(folder, script);
        var wrongBefore = last.Sibling(folder, "before.png").WrongSamples(PanelScreenshots.Samples(before));
        var shot = last.Sibling(folder, "after.png");
        var wrongAfter = shot.WrongSamples(PanelScreenshots.Samples(after));
        var tip = At(secondAfter, 1.68f).Split(' ').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var red = shot.PixelsNear(tip[0] - 20, tip[1] - 20, 40, 40, (210, 60, 50));

        Assert.True(wrongBefore.Count == 0, why + ", before: " + string.Join("\n", wrongBefore) + "\n" + last.Errors);
        Assert.True(wrongAfter.Count == 0, why + ", after: " + string.Join("\n", wrongAfter) + "\n" + last.Errors);
        Assert.True(red > 60, $"{why}: {red} red pixels around the second hand's tip");
    }

    [Fact]
    public async Task DuringAFlightAllFiveBubbleColoursShowInTheSkyBand()
    {
        CheckScreenshot.PrepareSave(folder, new PreparedSave("Level_G2"));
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

    /// <summary>"h m s" as a clock time.</summary>
    private static ClockTime Time(string text)
    {
        var parts = text.Split(' ').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return new ClockTime(parts[0], parts[1], parts[2]);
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
