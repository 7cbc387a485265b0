/*
 * Exercises TarnTool's helpers for seeded random values, splitting and measuring time, cleaning up
 * text, paging lists and copying fields. Time comes from the host's clock, which the tests move by
 * hand, so values that depend on it can be compared exactly. Random results are checked by
 * repeating a seed or by properties such as membership and distinctness, not by fixed numbers.
 */
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class TarnToolRandomTimeTextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneSeedGivesOneValue_SeedZeroFollowsTheClockTick()
    {
        Assert.Equal(TarnTool.RandomRange(0, 1000, 42), TarnTool.RandomRange(0, 1000, 42));
        Assert.Equal(TarnTool.RandomRange(0f, 1f, 42), TarnTool.RandomRange(0f, 1f, 42));
        // With no seed given, the seed comes from the clock. The two calls agree only because the
        // clock stands still between them.
        Assert.Equal(TarnTool.RandomRange(0, 1_000_000), TarnTool.RandomRange(0, 1_000_000));
        Assert.Equal(5, TarnTool.RandomRange(5, 5));
    }

    [Fact]
    public void DefaultSeedIsTheHighWordOrTheLowWordOfTheTicks()
    {
        var ticks = Clock.Now.Ticks;

        // The casts bind before the OR, so the upper and lower 32 bits are combined. unchecked
        // lets the lower half be cut to an int without an overflow error.
        Assert.Equal(unchecked((int)(ticks >> 32) | (int)ticks), TarnTool.DefaultSeed);
    }

    [Fact]
    public void RandomPicksFromLists()
    {
        List<int> items = [1, 2, 3, 4, 5];

        Assert.Contains(TarnTool.GetRandomValueFromList(items), items);
        Assert.Equal(TarnTool.GetRandomValueFromList(items, 7), TarnTool.GetRandomValueFromList(items, 7));
        // An empty list gives the type's default value, and so does the index past the end further
        // down.
        Assert.Equal(0, TarnTool.GetRandomValueFromList(new List<int>()));
        Assert.Equal(5, TarnTool.GetRandomValuesFromList(items, 9).Order().Count());
        // Five distinct values out of five items show that no item is drawn twice.
        Assert.Equal(5, TarnTool.GetRandomValuesFromList(items, 9).Distinct().Count());
        Assert.Equal(3, TarnTool.GetValueFromArray(items, 2));
        Assert.Equal(0, TarnTool.GetValueFromArray(items, 5));
    }

    /// <summary>
    /// 3599 seconds are 59 minutes and 59 seconds. Rounding up makes 60 minutes, which must carry
    /// over to 1 hour and 0 minutes; 3660 is a whole number of minutes and gains nothing. Negative
    /// input counts as zero.
    /// </summary>
    [Theory]
    [InlineData(3599, false, 0, 59)]
    [InlineData(3599, true, 1, 0)]
    [InlineData(3660, false, 1, 1)]
    [InlineData(3660, true, 1, 1)]
    [InlineData(-5, false, 0, 0)]
    public void SecondsSplitIntoHoursAndMinutes(int seconds, bool ceilMinutes, int hours, int minutes)
    {
        TarnTool.SecondsToTime(seconds, ceilMinutes, out var h, out var m);

        Assert.Equal((hours, minutes), (h, m));
    }

    [Fact]
    public void SecondsSplitIntoHoursMinutesAndSeconds()
    {
        TarnTool.SecondsToTime(3725, out var hours, out var minutes, out var seconds);

        Assert.Equal((1, 2, 5), (hours, minutes, seconds));
    }

    [Fact]
    public void TheStopwatchLogsElapsedSecondsAndRestarts()
    {
        TarnTool.TimeTool.BeginCountTime("go");
        host.Clock.Advance(TimeSpan.FromSeconds(1.5));
        TarnTool.TimeTool.EndCountTime("x");
        host.Clock.Advance(TimeSpan.FromSeconds(0.25));
        // The reading is 0.250 and not 1.750, because each EndCountTime starts the count again.
        TarnTool.TimeTool.EndCountTime("y");

        Assert.Equal(["go", "x 1.500s", "y 0.250s"], host.Log.Lines.Select(l => l.Message));
        Assert.Equal(86400d, TarnTool.GetTimeStamp(new DateTime(1970, 1, 2)));
    }

    /// <summary>
    /// The width is a minimum, so 1234 is not cut. Padding goes before the whole text, sign
    /// included, which turns -5 into 0-5.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "007")]
    [InlineData(1234, 2, "1234")]
    [InlineData(-5, 3, "0-5")]
    public void FillZero(int number, int width, string expected) => Assert.Equal(expected, TarnTool.FillZero(number, width));

    /// <summary>
    /// A pair is removed only when the text between its tags has no space, so the bold pair around
    /// two words stays.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>red</color> sky", "red sky")]
    [InlineData("<b>two words</b>", "<b>two words</b>")]
    [InlineData("<^>up</^> and <b>x</b>", "up and x")]
    [InlineData("plain", "plain")]
    public void RemoveRichTagsStripsPairsAroundOneWord(string text, string expected) =>
        Assert.Equal(expected, TarnTool.RemoveRichTags(text));

    [Fact]
    public void PagesOfAList()
    {
        var items = Enumerable.Range(0, 10).ToList();

        // Ten items at three per page fill three pages and leave one item for a fourth. A null
        // list still counts as one page.
        Assert.Equal(4, TarnTool.GetListPageCount(items, 3));
        Assert.Equal(1, TarnTool.GetListPageCount(null, 3));
        // Pages are numbered from zero, so page 3 starts at item 9. Pages past the end are empty,
        // while a negative page falls back to the first.
        Assert.Equal([9], TarnTool.GetListFromPage(items, 3, 3));
        Assert.Empty(TarnTool.GetListFromPage(items, 4, 3));
        Assert.Empty(TarnTool.GetListFromPage(items, 9, 3));
        Assert.Equal([0, 1, 2], TarnTool.GetListFromPage(items, -1, 3));
    }

    [Fact]
    public void CopyFieldsGoesInDeclarationOrderIntoSameNamedFields()
    {
        var source = new Ordered { zeta = 1, alpha = "a", mid = 2.5f };
        var target = new Ordered();
        var other = new Partial();

        TarnTool.CopyFields(target, source);
        TarnTool.CopyFields(other, source);

        // The names are not in alphabetical order, so this tells declaration order apart from
        // sorted order.
        Assert.Equal(["zeta", "alpha", "mid"], PublicFields.Of(typeof(Ordered)).Select(f => f.Name));
        Assert.Equal((1, "a", 2.5f), (target.zeta, target.alpha, target.mid));
        // Source fields without a counterpart in the target are skipped.
        Assert.Equal("a", other.alpha);
        // Both types have a zeta, but one is an int and the other a string; reflection refuses the
        // assignment with an ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => TarnTool.CopyFields(new Clash(), source));
    }

    private sealed class Ordered
    {
        public int zeta;
        public string? alpha;
        public float mid;
    }

    private sealed class Partial
    {
        public string? alpha = null;
    }

    private sealed class Clash
    {
        public string? zeta = null;
    }
}
