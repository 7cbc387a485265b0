/*
 * Checks the editor side of config tables: rows written back as cells, and the items that wrap
 * rows for drop-downs, cloning and change marks. Tables read in-memory texts, and InitEditorItems
 * gives each row a ConfigEditorItem that holds the row as data and its table as CsvConfig. The
 * item goes through that table to clone itself or give its cells, so one without a table can only
 * log and return null.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;

namespace Game.Tests.Framework.ConfigModule;

public sealed class ConfigEditorItemTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [GoodsCfg.Resource] = "id,name,count\ng1,Gold,3\ng2,Gem,1\n",
        [UnnamedIdCfg.Resource] = "key,name\nk1,x\n",
    });

    public void Dispose() => texts.Dispose();

    /// <summary>
    /// The values are picked for what formatting can spoil: a null name, 1000 for a group separator
    /// and 0.5 for a decimal comma. The price is set too, yet the expected cells contain none.
    /// </summary>
    private static GoodsVO FullRow() => new()
    {
        id = "g9",
        name = null,
        count = 1000,
        weight = 0.5f,
        sold = true,
        grade = Grade.Rare,
        reward = new RewardData { item = "coin", count = 2 },
        price = 9.5,
    };

    [Fact]
    public void GetTableData_GivesTheCellsInDeclarationOrder_WithNumbersWrittenWithAPoint()
    {
        // German formatting would write 0.5 as "0,5", and that comma would split the cell in a CSV
        // row. The culture is put back when the scope ends.
        using var culture = new CultureScope("de-DE");
        var table = new GoodsCfg();

        var cells = table.GetTableData(FullRow());

        // An enum is written as its number, a reward as its fields joined by "#" with 0 for those
        // not set, and null as empty text.
        Assert.Equal(
            [
                ("id", "g9"), ("name", ""), ("count", "1000"), ("weight", "0.5"), ("sold", "True"),
                ("grade", "5"), ("reward", "coin#2#0#0"), ("extras", ""),
            ],
            cells.Select(cell => (cell.Key, cell.Value)));
    }

    [Fact]
    public void GetTableData_OfAnyRow_AddsTheProviderColumns_AndRefusesAStrangeRow()
    {
        // Through IConfig the row is passed as a plain object, so a wrong type compiles and has to
        // be refused at run time, as does null.
        IConfig table = new GoodsCfg();
        var row = FullRow();
        row.extras = [new RewardData { item = "a" }, new RewardData { item = "b", count = 1 }];

        var cells = table.GetTableData(row);

        // List entries are joined by ";" and each is written like a single reward: "a" without a
        // count gives a#0#0#0.
        Assert.Equal("a#0#0#0;b#1#0#0", cells["extras"]);
        Assert.Equal("g9:", cells["label"]);
        Assert.Throws<ArgumentException>(() => table.GetTableData("not a row"));
        Assert.Throws<ArgumentException>(() => table.GetTableData(null));
    }

    [Fact]
    public void InitEditorItems_MakesOneItemPerRow_WhichTheDropDownsList()
    {
        var table = new GoodsCfg();

        table.InitEditorItems();
        // The second call must rebuild the list; appending to it would give four items for two
        // rows.
        table.InitEditorItems();

        Assert.Equal(["<b>g1</b>(Gold)", "<b>g2</b>(Gem)"], table.EditorItems.Select(item => item.displayName));
        Assert.All(table.EditorItems, item => Assert.Same(table, item.CsvConfig));
        // The item holds the table's own row object, not a copy, so editing the item's data edits
        // the table.
        Assert.Same(table.ConfigList[1], table.EditorItems[1].data);
        Assert.Equal(
            [("None", ""), ("<b>g1</b>(Gold)", "g1"), ("<b>g2</b>(Gem)", "g2")],
            ConfigUtil.GetConfigDropdownItems(table).Select(item => (item.Text, item.Value)));
        Assert.Equal([("g1", "<b>g1</b>(Gold)"), ("g2", "<b>g2</b>(Gem)")], table.SelectionIdList.Select(e => (e.stringValue, e.guiLabel)));
        // The None entry with an empty value is there even without a table, so a drop-down can
        // still be drawn.
        Assert.Equal([("None", "")], ConfigUtil.GetConfigDropdownItems(null).Select(item => (item.Text, item.Value)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Clone_CopiesTheItemAndItsRow_AndPlacesTheCopyInTheTree()
    {
        var table = new GoodsCfg();
        table.InitEditorItems();
        var original = table.EditorItems[0];
        var heard = new List<ConfigEditorItem>();
        // Set before cloning, because the copy is expected to take the handler with it: the later
        // change on the copy is heard here.
        original.OnValueChangedAction = heard.Add;

        var copy = original.Clone()!;
        var row = Assert.IsType<GoodsVO>(copy.data);
        // Changed after cloning to prove the rows are separate: the copy has 77 while the table's
        // row keeps 3.
        row.count = 77;
        copy.OnValueChanged();

        Assert.NotSame(original, copy);
        Assert.NotSame(original.data, row);
        Assert.Equal(("g1", "Gold", 77), (row.id, row.name, row.count));
        Assert.Equal(3, table.ConfigList[0].count);
        Assert.Same(table, copy.CsvConfig);
        Assert.Equal("<b>g1</b>(Gold)", copy.displayName);
        // The path is built from the table's name, the id and the name, without the bold tags of
        // displayName.
        Assert.Equal("/Goods/g1(Gold)", copy.treePath);
        Assert.Equal([copy], heard);
        // The change mark belongs to one item, so marking the copy leaves the original unmarked.
        Assert.False(original.IsValueChanged);
    }

    [Fact]
    public void Create_GivesAnItemOfTheTableWithANewRow()
    {
        var table = new GoodsCfg();

        var item = table.Create();

        var row = Assert.IsType<GoodsVO>(item.data);
        // A new row starts with an empty id, not null, and the display name keeps its pattern
        // around the missing parts.
        Assert.Equal(("", 0), (row.id, row.count));
        Assert.Same(table, item.CsvConfig);
        Assert.Equal("<b></b>()", item.displayName);
        Assert.Equal("Goods", item.ConfigName);
        Assert.Equal("id", item.IdName);
        Assert.Equal("", item.IdValue);
        // Create only makes the item; it does not join the table's list by itself.
        Assert.DoesNotContain(item, table.EditorItems);
    }

    [Fact]
    public void AnItemWithoutATable_LogsForItsFileAndClonesToNothing()
    {
        var item = new ConfigEditorItem { displayName = "lost", data = new GoodsVO() };

        Assert.Null(item.FileName);
        Assert.Null(item.Clone());
        Assert.Null(item.GetTableData());
        // The three calls above share a single message, which names the item by displayName
        // because it has no file name to give.
        Assert.Equal("CsvConfig 文件不存在: lost", Assert.Single(log.Errors));
    }

    [Fact]
    public void AnIdColumnThatNamesNoField_LogsAndGivesNoId()
    {
        var table = new UnnamedIdCfg();
        table.InitEditorItems();

        var ids = table.SelectionIdList;

        // The row still gets its entry, with an empty id, so the list keeps one entry per row.
        Assert.Equal([""], ids.Select(entry => entry.stringValue));
        Assert.Equal(["GoodsVO 未找到成员变量：key"], log.Errors);
    }

    [Fact]
    public void ChangeMarks_ClearOnCheckAndOnANewState()
    {
        var item = new ConfigEditorItem();
        var under = new ConfigEditorItem();

        item.OnValueChanged();
        // EndChangeCheck reads the mark and clears it in one go, so asking again at once gives
        // false.
        Assert.True(item.EndChangeCheck());
        Assert.False(item.EndChangeCheck());

        item.OnValueChanged();
        // Assigning None to this item leaves the mark standing, while Modified clears it. Code
        // that needs the mark must read it before changing the state.
        item.ModifyState = ConfigEditorItemState.None;
        Assert.True(item.IsValueChanged);
        item.ModifyState = ConfigEditorItemState.Modified;
        Assert.False(item.IsValueChanged);
        Assert.Equal(ConfigEditorItemState.Modified, item.ModifyState);

        item.InsertUnder(under);
        Assert.Same(under, item.GetInsertUnderItem());
        // The target given to InsertUnder can be read repeatedly and stays until it is cleaned
        // explicitly.
        item.CleanInsertUnder();
        Assert.Null(item.GetInsertUnderItem());
    }
}
