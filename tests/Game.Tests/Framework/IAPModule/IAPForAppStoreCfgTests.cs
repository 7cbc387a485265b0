/*
 * Checks how App Store purchase rows are parsed from comma-separated text: column order, the
 * consumable flag, the count, and the price as a float and in whole fen. Most tests hand row text
 * to Load, which puts it behind a fixed header, serves it from memory and builds a table from it.
 * The last test instead points the headless host at the content beside the executable and reads
 * the shipped table and setting.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

public sealed class IAPForAppStoreCfgTests : IDisposable
{
    /// <summary>
    /// Both lines end in a newline, so rows can be appended directly. The second, starting with
    /// "#", does not come back as an item: two rows in give exactly two items out.
    /// </summary>
    private const string Header = "ID,Icon,Name,Desc,Count,Price,ProductId,IsConsumable\n#id,icon,name,desc,count,price,product,consumable\n";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RowsReadEveryColumnInFileOrder()
    {
        var table = Load("B,Icon/b,Beta,Second,2,6,p.b,1\nA,Icon/a,Alpha,First,1,19.99,p.a,0\n");

        var items = table.GetConfigItems;

        // Two reads give two different list objects, so callers cannot compare the lists by
        // reference.
        Assert.NotSame(items, table.GetConfigItems);
        Assert.Equal(["B", "A"], items.Select(item => item.ItemID));
        var beta = Assert.IsType<IAPForAppStoreVO>(items[0]);
        Assert.Equal(("Icon/b", "Beta", "Second", 2, 6f, "p.b", true), (beta.Icon, beta.ItemName, beta.ItemDesc, beta.Count, beta.ItemPrice, beta.ProductId, beta.IsConsumable));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void ConsumableIsOneOrTrueInAnyCase(string cell, bool consumable)
    {
        var row = Load($"A,,,,1,1,p.a,{cell}\n").GetData("A")!;

        Assert.Equal(consumable, row.IsConsumable);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    [InlineData("1.5", 0)]
    public void CountIsAWholeNumberOrZero(string cell, int count)
    {
        var row = Load($"A,,,,{cell},1,p.a,1\n").GetData("A")!;

        Assert.Equal(count, row.Count);
    }

    /// <summary>
    /// Fen are the price times 100, with halves rounded up: 0.125 gives 12.5 and so 13, where
    /// rounding to even would give 12. 0.29 guards against binary arithmetic, in which 0.29 * 100
    /// falls just below 29 and truncates to 28. 99999999999 is a valid number, but its fen overflow
    /// an int, so both values read as zero.
    /// </summary>
    [Theory]
    [InlineData("19.99", 1999, 19.99f)]
    [InlineData("6", 600, 6f)]
    [InlineData("0.1", 10, 0.1f)]
    [InlineData("0.29", 29, 0.29f)]
    [InlineData("0.125", 13, 0.125f)]
    [InlineData("", 0, 0f)]
    [InlineData("free", 0, 0f)]
    [InlineData("99999999999", 0, 0f)]
    public void ThePriceIsReadExactlyAndCountedInWholeFen(string cell, int fen, float price)
    {
        // German uses the comma for decimals, so a culture-sensitive parse would misread "19.99".
        using var german = new CultureScope("de-DE");
        var row = Load($"A,,,,1,{cell},p.a,1\n").GetData("A")!;

        Assert.Equal((fen, price), (row.ItemPriceFen, row.ItemPrice));
    }

    [Fact]
    public void TheShippedTableAndSettingRead()
    {
        host.Context.UseContent(FolderContentProvider.BesideExecutable());

        var rows = new IAPForAppStoreCfg().GetConfigItems;
        var setting = Resources.Load<IAPSetting>(IAPSetting.Resource);

        Assert.Equal(3, rows.Count);
        Assert.All(rows, row => Assert.False(string.IsNullOrEmpty(row.ProductId)));
        Assert.All(rows.Cast<IAPProductVO>(), row => Assert.True(row.ItemPriceFen > 0));
        // Sorted and reversed, the distinct flags prove that both kinds occur, whatever the row
        // order.
        Assert.Equal([true, false], rows.Select(row => row.IsConsumable).Distinct().Order().Reverse());
        Assert.Equal("", setting!.googlePublicKey);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// The in-memory text is disposed on return, after the constructor has run but before a test
    /// queries the table.
    /// </summary>
    private static IAPForAppStoreCfg Load(string rows)
    {
        using var texts = new InMemoryConfigTexts(new Dictionary<string, string> { [IAPForAppStoreCfg.Resource] = Header + rows });
        return new IAPForAppStoreCfg();
    }
}
