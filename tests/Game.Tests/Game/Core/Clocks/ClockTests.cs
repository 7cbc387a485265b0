/*
 * Checks the static Clock against the JSON entry it keeps in Visitor.SaveData, and the ClockTime
 * value it returns. The Clock tests open a save through GameHost, some after planting a saved
 * time, then compare both the returned time and the exact text stored under Key. Opening the save
 * must come before any use of Clock, because reads and setters work from that entry. The last two
 * tests need no save, since ClockTime is a plain value.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Clocks;

namespace Game.Tests.Game.Core.Clocks;

public sealed class ClockTests : IDisposable
{
    private const string Key = "MiniGameClockTime";

    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hours wrap onto 1 to 12, so 13 gives 1, while 24 and 0 both give 12. Minutes and seconds
    /// wrap onto 0 to 59, from below as well: -61 plus two turns of 60 is 59.
    /// </summary>
    [Theory]
    [InlineData("Hour", 12, 12)]
    [InlineData("Hour", 13, 1)]
    [InlineData("Hour", 24, 12)]
    [InlineData("Hour", 0, 12)]
    [InlineData("Hour", -1, 11)]
    [InlineData("Minute", 60, 0)]
    [InlineData("Minute", 75, 15)]
    [InlineData("Minute", -1, 59)]
    [InlineData("Second", -61, 59)]
    [InlineData("Second", 59, 59)]
    public void ASetterStoresTheValueOnTheDial_AfterReadingTheSavedTime(string part, int written, int stored)
    {
        // The planted 4:25:40 has no zero in it, so the two untouched parts show that the setter
        // loaded the save before writing back.
        game.WriteSaveFile(new() { [Key] = "{\"Hour\":4,\"Minute\":25,\"Second\":40}" });
        game.OpenSave();

        // The target is null because the properties are static.
        typeof(Clock).GetProperty(part)!.SetValue(null, written);

        var expected = part switch
        {
            "Hour" => new ClockTime(stored, 25, 40),
            "Minute" => new ClockTime(4, stored, 40),
            _ => new ClockTime(4, 25, stored),
        };
        Assert.Equal(expected, Clock.CurrentTime());
        Assert.Equal($"{{\"Hour\":{expected.Hour},\"Minute\":{expected.Minute},\"Second\":{expected.Second}}}", Visitor.SaveData.GetData(Key, ""));
    }

    /// <summary>
    /// Unlike the setters, SetTime does not wrap: 75 and 90 stay as given in the properties, in the
    /// save and in the next read.
    /// </summary>
    [Fact]
    public void SetTimeStoresTheValuesUnchanged_AndTheFirstReadAfterItReadsThemBack()
    {
        game.OpenSave();

        Clock.SetTime(0, 75, 90);

        Assert.Equal((0, 75, 90), (Clock.Hour, Clock.Minute, Clock.Second));
        Assert.Equal("{\"Hour\":0,\"Minute\":75,\"Second\":90}", Visitor.SaveData.GetData(Key, ""));
        Assert.Equal(new ClockTime(0, 75, 90), Clock.CurrentTime());
    }

    [Fact]
    public void AFreshSaveDrawsATimeOnTheDial_KeepsIt_AndReadsItBackAfterARestart()
    {
        game.OpenSave();

        var first = Clock.CurrentTime();
        Assert.Equal(first, Clock.CurrentTime());
        // The drawn time must be written out before the restart, or there would be nothing to read
        // back.
        Visitor.SaveData.SaveNow();
        game.Restart();

        Assert.InRange(first.Hour, 1, 12);
        Assert.InRange(first.Minute, 0, 59);
        Assert.InRange(first.Second, 0, 59);
        // The restart leaves the three properties at zero until a read loads the save, so this
        // check has to precede the CurrentTime call below it.
        Assert.Equal((0, 0, 0), (Clock.Hour, Clock.Minute, Clock.Second));
        Assert.Equal(first, Clock.CurrentTime());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("04:25:40")]
    [InlineData("{\"Hour\":")]
    [InlineData("null")]
    public void ASavedTimeThatDoesNotParseIsAnErrorAndIsReplacedByADrawnTime(string saved)
    {
        game.WriteSaveFile(new() { [Key] = saved });
        game.OpenSave();

        var time = Clock.CurrentTime();

        // The one error must end with the raw saved text, so the bad value can be found in the
        // log.
        Assert.Single(game.Errors, line => line.StartsWith("[Clock]", StringComparison.Ordinal) && line.EndsWith(saved, StringComparison.Ordinal));
        Assert.InRange(time.Hour, 1, 12);
        Assert.Equal($"{{\"Hour\":{time.Hour},\"Minute\":{time.Minute},\"Second\":{time.Second}}}", Visitor.SaveData.GetData(Key, ""));
    }

    /// <summary>
    /// Two digits is a minimum width, not a limit: 123 prints whole, and out-of-range values are
    /// not wrapped.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 9, "04:05:09")]
    [InlineData(12, 30, 0, "12:30:00")]
    [InlineData(0, 75, 123, "00:75:123")]
    public void AClockTimeReadsAsTwoDigitsEach(int hour, int minute, int second, string text)
    {
        Assert.Equal(text, new ClockTime(hour, minute, second).ToString());
    }

    [Fact]
    public void ClockTimesAreEqualWhenAllThreeFieldsAre()
    {
        Assert.True(new ClockTime(4, 25, 40) == new ClockTime(4, 25, 40));
        Assert.True(new ClockTime(4, 25, 40) != new ClockTime(4, 25, 41));
        Assert.False(new ClockTime(4, 25, 40).Equals(new ClockTime(5, 25, 40)));
    }
}
