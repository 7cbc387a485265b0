/*
 * Checks how CSVLine turns the text cells of one row into strings, numbers, booleans and enums. A
 * line wraps a dictionary from column name to cell text, set directly or through SetData, and the
 * getters look a cell up and parse it. Missing columns and unreadable cells give a default, while
 * GetStringEnum throws on an unknown name.
 */
using System.Globalization;
using Tarn.Framework.Modules.CsvModule;

namespace Game.Tests.Framework.CsvModule;

public class CSVLineTests
{
    private enum Kind
    {
        None = 0,
        Door = 2,
    }

    private static CSVLine LineOf(string cell) => new() { data = new Dictionary<string, string> { ["c"] = cell } };

    /// <summary>
    /// The int getter does not truncate or read exponents: "0.5" and "1e3" give 0 as ints but 0.5
    /// and 1000 as floats. For booleans "1" and "true" in either case count, while "2" and "yes"
    /// are false.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f, false)]
    [InlineData(" -3 ", -3, -3f, false)]
    [InlineData("", 0, 0f, false)]
    [InlineData("abc", 0, 0f, false)]
    [InlineData("0.5", 0, 0.5f, false)]
    [InlineData("1e3", 0, 1000f, false)]
    [InlineData("1", 1, 1f, true)]
    [InlineData("2", 2, 2f, false)]
    [InlineData("true", 0, 0f, true)]
    [InlineData("TRUE", 0, 0f, true)]
    [InlineData("yes", 0, 0f, false)]
    public void TypedGetters_ReadCellOrFallBack(string cell, int expectedInt, float expectedFloat, bool expectedBool)
    {
        var line = LineOf(cell);

        Assert.Equal(cell, line.GetString("c"));
        Assert.Equal(expectedInt, line.GetInt("c"));
        Assert.Equal(expectedFloat, line.GetFloat("c"));
        Assert.Equal(expectedBool, line.GetBool("c"));
    }

    [Fact]
    public void Getters_MissingColumnOrBadCell_GiveTheDefault()
    {
        var line = LineOf("letters");

        Assert.Equal(7, line.Get("c", 7));
        Assert.Equal(1.5f, line.Get("c", 1.5f));
        Assert.Equal("fallback", line.Get("missing", "fallback"));
        Assert.Equal("", line.GetString("missing"));
        Assert.Equal(0, line.GetInt("missing"));
        Assert.False(line.GetBool("missing"));
        // A line whose data was never set still answers with the empty string.
        Assert.Equal("", new CSVLine().GetString("c"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("tr-TR")]
    public void Getters_ReadTheSameUnderAnyDeviceCulture(string cultureName)
    {
        var saved = CultureInfo.CurrentCulture;
        // German uses the point for grouping, so a culture-bound parse would read "0.5" as 5. The
        // finally block restores the culture even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        try
        {
            Assert.Equal(0.5f, LineOf("0.5").GetFloat("c"));
            Assert.Equal(1234.5f, LineOf("1,234.5").GetFloat("c"));
            Assert.True(LineOf("TRUE").GetBool("c"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Enums_IntEnumIsUncheckedStringEnumIsStrict()
    {
        Assert.Equal(Kind.Door, LineOf("2").GetIntEnum<Kind>("c"));
        // The number is cast without a check, so 99 passes although Kind has no such member.
        Assert.Equal((Kind)99, LineOf("99").GetIntEnum<Kind>("c"));
        // GetStringEnum takes the member name itself, not a column name, which is why a line
        // without data will do.
        Assert.Equal(Kind.Door, new CSVLine().GetStringEnum<Kind>("Door"));
        Assert.Throws<ArgumentException>(() => new CSVLine().GetStringEnum<Kind>("Window"));
    }

    [Fact]
    public void GetKeys_ListsColumnsInHeaderOrderWithoutCommentColumns()
    {
        var csv = new CSV("t", "id,#note,name\n1,hidden,x");
        var line = new CSVLine();

        line.SetData(csv.Datas["1"]);

        Assert.Equal(["id", "name"], line.GetKeys());
        // SetData keeps the given dictionary and does not copy it, so the line and the CSV share
        // the row.
        Assert.Same(csv.Datas["1"], line.data);
    }
}
