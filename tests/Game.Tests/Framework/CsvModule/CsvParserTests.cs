/*
 * Pins how CsvParser.Parse splits text into rows of cells, with one table of cases run through a
 * single test. The cases cover line ends, blank cells and the quoting rules, including how
 * malformed quotes are read.
 */
using Tarn.Framework.Modules.CsvModule;

namespace Game.Tests.Framework.CsvModule;

public class CsvParserTests
{
    /// <summary>
    /// In a quoted cell, a quote ends the cell when a comma or line end follows. Otherwise it is
    /// dropped and quoting goes on: in "ab"cd,e the comma becomes text, and the end of the line is
    /// added as CR LF, giving abcd,e plus CR LF. Line breaks inside quotes become CR LF whatever
    /// the input used.
    /// </summary>
    public static TheoryData<string, string, string[][]> Cases => new()
    {
        { "empty text has no line", "", [] },
        { "last line without line end", "a,b", [["a", "b"]] },
        { "final line end adds no line", "a,b\n", [["a", "b"]] },
        { "empty line is a row without cells", "a\n\nb", [["a"], [], ["b"]] },
        { "trailing comma gives an empty last cell", "a,", [["a", ""]] },
        { "lone comma gives two empty cells", ",", [["", ""]] },
        { "spaces belong to the cell", " a , b", [[" a ", " b"]] },
        { "quote inside an unquoted cell is text", "a\"b,c", [["a\"b", "c"]] },
        { "quoted comma and doubled quotes", "1,\"x,y\",\"say \"\"hi\"\"\"", [["1", "x,y", "say \"hi\""]] },
        { "closing quote then line end", "\"x\"\ny", [["x"], ["y"]] },
        { "text after a closing quote joins the cell", "\"ab\"cd\",x", [["abcd", "x"]] },
        { "after a closing quote the cell stays quoted", "\"ab\"cd,e", [["abcd,e\r\n"]] },
        { "quoted cell over LF lines holds CR LF", "1,\"one\ntwo\"\n2,b", [["1", "one\r\ntwo"], ["2", "b"]] },
        { "quoted cell over CR LF lines holds CR LF", "1,\"one\r\ntwo\"\r\n2,b", [["1", "one\r\ntwo"], ["2", "b"]] },
        { "unterminated quote runs to the end", "a,\"open\nrest", [["a", "open\r\nrest\r\n"]] },
        { "lone CR ends a line", "a,b\rc,d", [["a", "b"], ["c", "d"]] },
        { "CR LF ends a line", "a,b\r\nc,d\r\n", [["a", "b"], ["c", "d"]] },
        { "LF ends a line", "a,b\nc,d\n", [["a", "b"], ["c", "d"]] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parse_TurnsTextIntoRows(string because, string text, string[][] expected)
    {
        var rows = CsvParser.Parse(text);

        // The row count is checked first, so the loop below cannot index past the parsed rows, and
        // a failure names its case.
        Assert.True(expected.Length == rows.Length, $"{because}: {rows.Length} rows");
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], rows[i]);
        }
    }
}
