/*
 * Checks how CSV turns text or bytes into a table and how rows are then looked up. Init strips a
 * byte order mark, checks the structure, takes the headers from the first line and sorts later
 * lines by their first cell into comments, types and data. Data rows land both in a list in file
 * order and in a map by key. Problems are logged rather than thrown, so the tests compare the
 * captured log with the resulting table.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.CsvModule;

namespace Game.Tests.Framework.CsvModule;

public class CSVTests
{
    private const string Bom = "\uFEFF";

    /// <summary>
    /// xUnit creates a new class instance per test, so a test starts with its own capture, made
    /// before any CSV is parsed.
    /// </summary>
    private readonly LogCapture log = new();

    [Fact]
    public void Init_SortsRowsIntoHeaderCommentsTypesAndData()
    {
        // The blank header is dropped before cells are matched by position, so "1,x,y,z" gives
        // name = x, not y. The first comment row and first type row win; later ones are skipped,
        // as is a row with an empty key. A missing type becomes "string".
        var text = string.Join("\n",
            "id,,name,#note",
            "#first comment,,second",
            "!int,text",
            "#later comment",
            "!float",
            ",filled,but skipped",
            "1,x,y,z",
            "#!a comment all the same",
            "2,a");

        var csv = new CSV("items", text);

        Assert.Equal(["id", "name", "#note"], csv.Headers);
        Assert.Equal(["first comment", "second"], csv.Comments!);
        Assert.Equal(["int", "text", "string"], csv.HeaderTypes!);
        Assert.Equal(new Dictionary<string, string> { ["id"] = "int", ["name"] = "text", ["#note"] = "string" }, csv.HeaderTypeData);
        Assert.Equal(2, csv.Count);
        // The "#note" column stays in the headers and types but is left out of the row data.
        Assert.Equal(new Dictionary<string, string> { ["id"] = "1", ["name"] = "x" }, csv.Datas["1"]);
        Assert.Equal(new Dictionary<string, string> { ["id"] = "2", ["name"] = "a" }, csv.Datas["2"]);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Init_DuplicateKey_LogsOnceKeepsLaterInMapAndBothInList()
    {
        var csv = new CSV("items", "id,name\n1,first\n1,second\n2,other");

        Assert.Equal(["items表里有数据重复，重复值为1，请检查."], log.Errors);
        Assert.Equal("second", csv.Datas["1"]["name"]);
        Assert.Equal(["first", "second", "other"], csv.LineDatas.Select(row => row["name"]));
        // Count follows the list, so it is 3 although the map holds two keys.
        Assert.Equal(3, csv.Count);
    }

    [Fact]
    public void Init_RepeatedHeaderInTypeRow_LogsAndKeepsFirstType()
    {
        var csv = new CSV("items", "id,id\n!int,float\n1,2");

        Assert.Equal(["文件items有key重复:id"], log.Errors);
        Assert.Equal("int", csv.HeaderTypeData["id"]);
        // The two "id" columns differ in who wins: the first type is kept, but the last cell is.
        // The row key still comes from the first cell, 1.
        Assert.Equal("2", csv.Datas["1"]["id"]);
    }

    [Fact]
    public void Init_ByteOrderMark_IsRemovedOnceWithOneInfoLine()
    {
        const string text = "id,name\n1,\"a,b\"";
        var plain = new CSV("plain", text);
        var marked = new CSV("marked", Bom + text);

        Assert.Equal(plain.Headers, marked.Headers);
        Assert.Equal(plain.LineDatas, marked.LineDatas);
        // Content keeps the text as given, mark included; the stripping affects parsing.
        Assert.Equal(Bom + text, marked.Content);
        Assert.Equal(["【CSV信息】文件marked含有BOM文件头，已自动去除！"], log.Infos);
    }

    [Fact]
    public void Init_FromBytes_DecodesUtf8AndStillStripsTheMark()
    {
        // These three bytes are the UTF-8 byte order mark. Decoding leaves it as one character,
        // which Init then strips with one info line.
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat("id,名字\n1,甲"u8.ToArray()).ToArray();

        var csv = new CSV("bytes", bytes);

        Assert.Equal(["id", "名字"], csv.Headers);
        Assert.Equal("甲", csv.Datas["1"]["名字"]);
        Assert.Single(log.Infos);
    }

    /// <summary>
    /// The empty text, "ab" and a lone mark are too short and get the structure error. "key" passes
    /// that check but has one column. Blank headers do not count, so "id,," has one header too, and
    /// a mark before a line end leaves none.
    /// </summary>
    [Theory]
    [InlineData("", "【CSV信息】表结构错误:t")]
    [InlineData("ab", "【CSV信息】表结构错误:t")]
    [InlineData(Bom, "【CSV信息】表结构错误:t")]
    [InlineData("key", "【CSV错误】t不是正确的csv文件！CSV文件必须包含至少两列！")]
    [InlineData("id,,\n1,2", "【CSV错误】t不是正确的csv文件！CSV文件必须包含至少两列！")]
    [InlineData(Bom + "\n1,2", "【CSV错误】t不是正确的csv文件！CSV文件必须包含至少两列！")]
    public void Init_TextWithoutTwoHeaders_IsRejectedWithNoRows(string text, string error)
    {
        var csv = new CSV("t", text);

        Assert.Equal([error], log.Errors);
        Assert.Equal(0, csv.Count);
        Assert.Empty(csv.Datas);
        Assert.Null(csv.GetDataByLine(0));
    }

    [Fact]
    public void Init_HeaderOnly_GivesTwoHeadersAndNoRows()
    {
        var csv = new CSV("t", "id,name");

        Assert.Equal(["id", "name"], csv.Headers);
        Assert.Equal(0, csv.Count);
        // Comments and HeaderTypes are null, not empty, when the text has no such row.
        Assert.Null(csv.Comments);
        Assert.Null(csv.HeaderTypes);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Init_AgainReplacesEverything()
    {
        var csv = new CSV("t", "id,name\n#c\n!int\n1,a");

        // A second Init must clear what the first one left: without that, row 1, the comment and
        // the types would survive beside the new headers.
        csv.Init("key,value\n2,b");

        Assert.Equal(["key", "value"], csv.Headers);
        Assert.Null(csv.Comments);
        Assert.Null(csv.HeaderTypes);
        Assert.Empty(csv.HeaderTypeData);
        Assert.Equal(["2"], csv.Datas.Keys);
    }

    [Fact]
    public void Lookups_FindRowsByKeyPositionAndCells()
    {
        var csv = new CSV("t", "id,name,kind\n3,a,x\n4,b,y\n5,b,z");

        // A number is looked up as its text key, so 3 means the row whose key is "3", not the
        // third row.
        Assert.Equal("a", csv.GetLineText(3)!["name"]);
        Assert.Null(csv.GetLineText("9"));
        Assert.Equal("y", csv.GetValueByLineAndRow(4, "kind"));
        Assert.Equal("", csv.GetValueByLineAndRow("4", "missing"));
        Assert.Equal("", csv.GetValueByLineAndRow("9", "kind"));
        // GetDataByLine counts from zero, so 2 is the third data row, key 5.
        Assert.Equal("5", csv.GetDataByLine(2)!["id"]);
        // Rows 4 and 5 both have the name b; the first in file order wins.
        Assert.Equal("4", csv.GetDataByNameAndValue("name", "b")!["id"]);
        // All pairs must match, so adding kind = z passes over row 4 and finds row 5.
        Assert.Equal("5", csv.GetDataByNameAndValue(["name", "kind"], ["b", "z"])!["id"]);
        Assert.Null(csv.GetDataByNameAndValue(["name", "missing"], ["b", "z"]));
    }

    /// <summary>
    /// A comma, semicolon, quote or line break makes the value quoted, and inner quotes are
    /// doubled.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("a;b", "\"a;b\"")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    public void ToCSVString_QuotesOnlyWhatNeedsIt(string value, string expected) =>
        Assert.Equal(expected, CSV.ToCSVString(value));
}
