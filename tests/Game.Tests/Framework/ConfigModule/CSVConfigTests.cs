/*
 * Checks how a CSV table is loaded, looked up by key, cached and reloaded, and which messages it
 * logs. TextCfg tables are loaded by hand through LoadTexts, while ItemCfg is reached through its
 * shared Instance. Both read from InMemoryConfigTexts, so a test changes what the next load sees
 * by editing texts.Texts. LogCapture collects the messages, which are compared in full and in
 * order.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Game.Tests.Framework.ConfigModule;

public sealed class CSVConfigTests : IDisposable
{
    private const string Texts = "Config/Texts";

    private readonly LogCapture log = new();
    /// <summary>
    /// The second text holds the awkward rows: key 3 twice and one row without a key. Key 3 stands
    /// before 1, so a list that sorted its rows would be noticed.
    /// </summary>
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [ItemCfg.Resource] = "id,name,count\n3,three,30\n1,one,10",
        [Texts] = "id,text\n3,first\n,no key\n1,other\n3,second",
    });

    public void Dispose() => texts.Dispose();

    private static TextCfg LoadTexts(string name = Texts)
    {
        var table = new TextCfg();
        table.LoadFile(name);
        return table;
    }

    [Fact]
    public void RepeatedKey_KeepsTheFirstRecordAndLogsBothMessages()
    {
        var table = LoadTexts();

        Assert.Equal("first", table.GetData("3").text);
        // One repeated row is reported twice, with a message of each kind, and both name the table
        // by the last part of its path.
        Assert.Equal(["Texts表里有数据重复，重复值为3，请检查.", "Texts文件键值重复:3"], log.Errors);
    }

    [Fact]
    public void ManyRepeatedKeys_LogTheFirstFewOfEachKindAndACountOfTheRest()
    {
        var repeats = RowErrorLog.ShownLines + 40;
        // The first row with a key is not a repeat, so one row more than the wanted number of
        // repeats is written.
        texts.Texts["Config/Repeats"] = "id,text\n" + string.Concat(Enumerable.Range(0, repeats + 1).Select(i => $"k,text {i}\n"));

        var table = LoadTexts("Config/Repeats");

        Assert.Equal("text 0", table.GetData("k").text);
        // Each kind of message has its own limit: ShownLines messages in full, then one line for
        // the remaining 40. All of the first kind come before the second.
        Assert.Equal(
            [
                .. Enumerable.Repeat("Repeats表里有数据重复，重复值为k，请检查.", RowErrorLog.ShownLines), string.Format(RowErrorLog.MoreLines, "Repeats", 40),
                .. Enumerable.Repeat("Repeats文件键值重复:k", RowErrorLog.ShownLines), string.Format(RowErrorLog.MoreLines, "Repeats", 40),
            ],
            log.Errors);
    }

    [Fact]
    public void EmptyKey_IsInNeitherLookupNorList()
    {
        var table = LoadTexts();

        // Rows keep the order of the file, and the second record of key 3 is missing from the list
        // as well as from the lookup.
        Assert.Equal(["3", "1"], table.ConfigList.Select(vo => vo.id));
        Assert.DoesNotContain(table.ConfigList, vo => vo.text == "no key");
        Assert.False(table.HasData(""));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("9")]
    public void GetData_UnknownKey_GivesTheNotFoundValueSilently(string? key)
    {
        var table = LoadTexts();
        // Loading has already logged the repeated key, so the sink is emptied to leave only what
        // GetData itself might write.
        log.Sink.Clear();

        // An unknown key gives a value that can be read, not null, so callers of this table test
        // inited.
        Assert.False(table.GetData(key).inited);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void GetData_IntegerKey_FindsItsDecimalText()
    {
        var table = LoadTexts();

        Assert.Equal("first", table.GetData(3).text);
        Assert.True(table.HasData("1"));
    }

    [Fact]
    public void MissingResource_LogsAndGivesAnEmptyUsableTable()
    {
        var table = LoadTexts("Config/Missing");

        Assert.Equal(["csv文件不存在：Config/Missing"], log.Errors);
        Assert.False(table.GetData("3").inited);
        Assert.False(table.HasData("3"));
        Assert.Empty(table.ConfigList);
        Assert.Equal("", table.IdName);
        // The name is kept although nothing was read, while IdName stays empty because there was
        // no header.
        Assert.Equal("Config/Missing", table.FileName);
    }

    [Fact]
    public void ConfigList_IsCachedUntilTheNextLoad()
    {
        var table = LoadTexts();
        var first = table.GetConfigList();

        Assert.Same(first, table.ConfigList);

        // Editing the text alone does not touch the loaded table; it is LoadFile that reads it
        // again and drops the cached list.
        texts.Texts[Texts] = "id,text\n7,seven";
        table.LoadFile(Texts);

        Assert.NotSame(first, table.ConfigList);
        Assert.Equal(["7"], table.ConfigList.Select(vo => vo.id));
    }

    [Fact]
    public void SetCSV_KeepsTheCachedListWhileLoadCSVDropsIt()
    {
        var table = LoadTexts();
        var cached = table.ConfigList;

        // SetCSV changes the lookup only. Key 8 is found at once, but ConfigList still gives the
        // rows of the old text until a LoadCSV or LoadFile.
        table.SetCSV(new CSV("other", "id,text\n8,eight"));
        Assert.Same(cached, table.ConfigList);
        Assert.Equal("eight", table.GetData(8).text);

        table.LoadCSV(new CSV("other", "id,text\n8,eight"));
        Assert.NotSame(cached, table.ConfigList);
    }

    [Fact]
    public void NeverLoadedTable_HasNoIdNameAndNoFile()
    {
        var table = new TextCfg();

        Assert.Equal("", table.IdName);
        // An empty name must not match a table that has no file yet.
        Assert.False(table.IsSameFile(""));
        Assert.Empty(table.EditorItems);
    }

    [Fact]
    public void Reload_ReadsTheResourceAgainWhenItsFileIsNamed()
    {
        var table = LoadTexts();
        texts.Texts[Texts] = "id,text\n5,five";

        // The text has already changed, so finding the old "first" shows that a path naming
        // another file caused no read.
        table.OnCSVFileReload("Assets/Resources/Config/Other.csv");
        Assert.Equal("first", table.GetData(3).text);

        // The path matches because it ends in the table's resource name plus ".csv".
        table.OnCSVFileReload("Assets/Resources/Config/Texts.csv");
        Assert.Equal("five", table.GetData(5).text);
        Assert.Contains("重新读取:Config/Texts", log.Infos);
        Assert.True(table.IsSameFile(Texts));
    }

    [Fact]
    public void Instance_IsLoadedOnceThroughItsResourceName()
    {
        var table = ItemCfg.Instance;

        Assert.Same(table, ItemCfg.Instance);
        // Two reads of Instance lead to one load, so the begin and end hooks have each run once.
        Assert.Equal(1, table.BeginCount);
        Assert.Equal(1, table.EndCount);
        Assert.Equal("id", table.IdName);
        Assert.Equal(["id", "name", "count"], table.Headers);
        Assert.Equal(30, table.GetData(3)!.count);
        Assert.Equal(["3", "1"], table.GetConfigList().Select(vo => vo.id));
        Assert.Same(table.ConfigList, table.ConfigItems);
        // Here an unknown key gives null, unlike TextCfg, whose not-found value has inited false.
        Assert.Null(table.GetData("2"));
    }

    [Fact]
    public void Instance_BelongsToOneEngineRun_SoANewRunReadsItsOwnTable()
    {
        ItemCfg first;
        using (new HeadlessHost())
        {
            first = ItemCfg.Instance;
            Assert.Same(first, ItemCfg.Instance);
        }

        // Changed between the two runs: an instance carried over from the first would still say 30
        // instead of 33. The variable first outlives its host only for the comparison.
        texts.Texts[ItemCfg.Resource] = "id,name,count\n3,three,33";
        using (new HeadlessHost())
        {
            Assert.NotSame(first, ItemCfg.Instance);
            Assert.Equal(33, ItemCfg.Instance.GetData(3)!.count);
        }
    }
}
