/*
 * Pins down the list helpers: adding without duplicates, weighted and random picks, swapping,
 * slicing into rows, columns and pages, joining to text, and reading numbers from text. Random
 * results are checked by range, count or sorted content so that the tests stay repeatable. The
 * slicing helpers differ in how they treat a list that does not divide evenly, so their expected
 * counts are worth reading together.
 */
using System.Globalization;
using Engine;
using LumenEngine;

namespace Game.Tests.Framework.Core.Extensions;

[Collection("Engine")]
public sealed class ListExTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AddCEAppendsOnlyWhatIsMissing()
    {
        List<string> list = ["a"];

        list.AddCE("a");
        // "a" is already there and is skipped; the others follow in their given order.
        list.AddRangeCE(["b", "a", "c"]);

        Assert.Equal(["a", "b", "c"], list);
        Assert.Throws<ArgumentNullException>(() => ((List<string>)null!).AddCE("x"));
    }

    /// <summary>
    /// The rest of the total is split evenly among the zeros: 1 - 0.5 = 0.5 over two gives 0.25
    /// each. With 0.6 + 0.5 nothing is left, so the zero stays. A list without zeros is not scaled
    /// up to the total.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0f, 0f }, new[] { 0.5f, 0.25f, 0.25f })]
    [InlineData(new[] { 0.6f, 0.5f, 0f }, new[] { 0.6f, 0.5f, 0f })]
    [InlineData(new[] { 0.2f, 0.3f }, new[] { 0.2f, 0.3f })]
    public void AverageWeightsFillTheZerosWithWhatIsLeft(float[] weights, float[] expected)
    {
        var list = weights.ToList();

        ListEx.AverageWeightList(1f, list);

        Assert.Equal(expected, list);
    }

    /// <summary>
    /// Two weights are missing, so b and c share the remaining 0.5. The running sums are 0.5, 0.75
    /// and 1; the first one that reaches the target wins, which makes 0.5 still a. Beyond the total
    /// there is no pick.
    /// </summary>
    [Theory]
    [InlineData(0.6f, "b")]
    [InlineData(0.5f, "a")]
    [InlineData(1f, "c")]
    [InlineData(1.1f, null)]
    public void WeightedPicksShareTheMissingWeights(float target, string? expected) =>
        Assert.Equal(expected, ListEx.PickByWeight(["a", "b", "c"], target, 1f, [0.5f]));

    [Fact]
    public void RandomPicksStayInTheList()
    {
        List<int> list = [1, 2, 3, 4];

        Assert.Contains(list.GetRandom(), list);
        // An empty list gives the default value rather than an error.
        Assert.Equal(0, new List<int>().GetRandom());
        Assert.Equal(7, new List<int> { 7 }.GetRandom(1f, []));
        Assert.Contains(list.GetRandom(1f, [0.25f, 0.25f, 0.25f, 0.25f]), list);
        // Asking for more than there is returns each element once. The source keeps its four
        // entries.
        Assert.Equal([1, 2, 3, 4], list.GetRandoms(9).Order());
        Assert.Equal(4, list.Count);
        Assert.Equal([1, 2, 3, 4], list.RandomSortList().Order());
        list.InsertRandom(9);
        // The random position must lie before the end, so the last element stays what it was.
        Assert.NotEqual(9, list[^1]);
        var target = new List<int>();
        ListEx.RandomMoveTo(2, list, target);
        // The insertion made five elements; moving two leaves three.
        Assert.Equal((3, 2), (list.Count, target.Count));
    }

    [Fact]
    public void ExchangeSwapsOnlyInsideTheList()
    {
        List<int> list = [1, 2, 3];

        list.Exchange(0, 2);
        // Index 3 is outside the list, so nothing is swapped and nothing is thrown.
        list.Exchange(1, 3);

        Assert.Equal([3, 2, 1], list);
    }

    [Fact]
    public void PagesRowsAndColumns()
    {
        var seven = Enumerable.Range(0, 7).ToList();

        // Rows are filled one after another, and the last holds the rest without padding.
        Assert.Equal([3, 3, 1], seven.GetRows(3).Select(r => r.Count));
        Assert.Empty(seven.GetRows(0));
        // Here 7 / 3 = 2 is the base size and the last group takes the remainder.
        Assert.Equal([2, 2, 3], seven.GetColumns(3).Select(c => c.Count));
        Assert.Empty(seven.GetColumns(0));
        // Column 1 of a grid three wide holds indexes 1 and 4; index 7 would be next but is past
        // the end.
        Assert.Equal([1, 4], seven.GetColumn(3, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => seven.GetColumn(0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => seven.GetRow(-1, 3));
        Assert.Empty(seven.GetRow(5, 3));
        // Pages count from 0 and, unlike rows, are filled up with default values to the full size.
        Assert.Equal([6, 0, 0], seven.GetPage(2, 3));
        Assert.Equal([3, 3, 3], seven.GetPages(3).Select(p => p.Count));
        // Cell (r, c) holds element r + 3 * c, with default values past the end.
        Assert.Equal(new[,] { { 0, 3, 6 }, { 1, 4, 0 }, { 2, 5, 0 } }, seven.ToMatrixTransposed(3));
    }

    [Fact]
    public void TextsOfLists()
    {
        List<int> list = [1, 2, 3];

        Assert.Equal("1,2,3", list.ToStringJoin(","));
        Assert.Equal("{1,2,3}", list.GetLog());
        Assert.Equal("x1-x2-x3", list.ToStringJoin(i => "x" + i, "-"));
        Assert.Equal(["1", "2", "3"], list.ToStringList());
        Assert.Equal("{[3],[null]}", new List<int?> { 3, null }.GetJsonLog());
        Assert.Equal("", new List<int>().ToStringJoin(","));
        Assert.Equal(3, list.Max());
        // The type arguments select the extension method, as the list's own Find has none.
        Assert.Equal(2, list.Find<int, int>(i => i % 2 == 0));
    }

    [Fact]
    public void NumbersFromElementTextsReadTheSameUnderACommaCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma as decimal separator, so "1.5" read with the current culture would
        // not come out as 1.5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            List<string> texts = ["1.5", "x", "2"];

            // Adding stops at the unreadable "x": the 2 after it is not counted, and one error is
            // logged.
            Assert.Equal(1.5f, texts.ListSum());
            Assert.Equal(["类型无法转换"], host.Log.Errors);
            // The share of one element in the sum: 1.5 / (1.5 + 4.5) = 0.25. A sum of zero gives 0
            // rather than a division result that is not a number.
            Assert.Equal(0.25f, new List<string> { "1.5", "4.5" }.GetPersents(0));
            Assert.Equal(0f, new List<string> { "0", "0" }.GetPersents(0));
            Assert.Equal(12, new List<string> { "12" }.GetInt(0));
            Assert.Equal(1.5f, "1.5".ToFloat());
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on the same thread does
            // not inherit the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
