/*
 * Checks that CSVWriteFile turns a parsed CSV back into text after cell edits. The writer is built
 * from a CSV, ChangeCellValue edits its rows, and GetResultString joins headers, comments, types
 * and rows, quoting where needed.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.CsvModule;

namespace Game.Tests.Framework.CsvModule;

public class CSVWriteFileTests
{
    private readonly LogCapture log = new();

    [Fact]
    public void GetResultString_WritesRowsBackQuotingWhatNeedsIt()
    {
        var csv = new CSV("t", "id,name,text\r\n#ids,names\r\n!int,,string\r\n1,\"a,b\",plain\r\n2,x,\"say \"\"hi\"\"\"\r\n");
        var writer = new CSVWriteFile(csv);

        writer.ChangeCellValue("2", "name", "c,d");
        // An unknown key or column is ignored: no row or column is added and nothing is thrown.
        writer.ChangeCellValue("9", "name", "ignored");
        writer.ChangeCellValue("1", "missing", "ignored");

        // Lines are joined with LF and without a final line end, and the blank type comes out as
        // "string".
        Assert.Equal(
            "id,name,text\n#ids,names\n!int,string,string\n1,\"a,b\",plain\n2,\"c,d\",\"say \"\"hi\"\"\"",
            writer.GetResultString());
        // The edit stays in the writer; the source table still holds x.
        Assert.Equal("x", CSVWriteFile.GetCsvCellValue(csv.Datas, "2", "name"));
        Assert.Null(CSVWriteFile.GetCsvCellValue(csv.Datas, "2", "missing"));
    }

    [Fact]
    public void GetResultString_ParsesBackToTheSameTable()
    {
        var csv = new CSV("t", "id,name,#note,text\n#c1,c2\n!int,string,,float\n1,\"a,b\",n,\"two\nlines\"\n2,x,n,3.5");
        var writer = new CSVWriteFile(csv);
        writer.ChangeCellValue("2", "text", "say \"hi\"; ok");

        // Parsing the output again proves the quoting: the comma, line break and quotes must
        // survive the trip.
        var back = new CSV("back", writer.GetResultString());

        Assert.Equal(csv.Headers, back.Headers);
        Assert.Equal(csv.Comments, back.Comments);
        Assert.Equal(csv.HeaderTypes, back.HeaderTypes);
        Assert.Equal(csv.Datas["1"], back.Datas["1"]);
        Assert.Equal("say \"hi\"; ok", back.Datas["2"]["text"]);
        Assert.Equal("x", back.Datas["2"]["name"]);
        Assert.Empty(log.Errors);
    }
}
