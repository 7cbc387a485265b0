/*
 * Checks the lists of keys and languages offered for selection. A small in-memory table with mixed
 * case, markup and one long text feeds LocalizationCfg directly, and one test loads it into the
 * primary table of the shared LocalizationManager, from which ConfigUtil builds its items. The
 * language list comes from the LanguageId enum and needs no table.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Framework.Localization;

public sealed class LocalizationCfgSelectionTests : IDisposable
{
    private const string Table = "Config/SelectionTexts";

    private readonly LogCapture log = new();
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [Table] = "id,text\nhello,<b>Hello</b> there\nBye,Goodbye\nlong_key,A rather long text\n",
    });

    public void Dispose() => texts.Dispose();

    private static List<(string, string)> Pairs(List<PopUpDataCollection> choices) =>
        choices.Select(choice => (choice.stringValue, choice.guiLabel)).ToList();

    [Fact]
    public void GetSelectionList_FiltersByLowerCasedTextOrId_RemovesMarkupAndCutsLongLabels()
    {
        // "hello(Hello there)" is exactly 18 characters and stays whole, while the long label
        // keeps its first 18 and gains "...". Bye has no "l" in its id or text.
        Assert.Equal(
            [("hello", "hello(Hello there)"), ("long_key", "long_key(A rather ...")],
            Pairs(new LocalizationCfg(Table).GetSelectionList("l", 18)));
        // The filter itself is not lower-cased, so a capital "H" matches nothing, not even hello.
        Assert.Empty(new LocalizationCfg(Table).GetSelectionList("H", 0));
    }

    [Fact]
    public void GetSelectionList_KeepsItsFirstListUntilTheTableIsReadAgain()
    {
        var table = new LocalizationCfg(Table);
        var first = table.GetSelectionList("bye", 0);

        // The second filter is ignored because the first list is cached. Only LoadFile drops it,
        // after which the empty filter lets all three rows through; the limit 0 means labels are
        // not cut.
        Assert.Same(first, table.GetSelectionList("", 0));
        Assert.Equal([("Bye", "Bye(Goodbye)")], Pairs(first));

        table.LoadFile(Table);

        Assert.Equal(["hello", "Bye", "long_key"], table.GetSelectionList("", 0).Select(choice => choice.stringValue));
    }

    [Fact]
    public void TextDropDownItems_OfferThePrimaryTablesKeysWithTheirWholeLabels()
    {
        LocalizationManager.Instance.PrimaryLocalizeCfg.LoadFile(Table);

        var items = ConfigUtil.TextDropDownItems;

        // Here the label comes first and the key second, the reverse of the pairs that Pairs
        // returns.
        Assert.Equal(
            [("hello(Hello there)", "hello"), ("Bye(Goodbye)", "Bye"), ("long_key(A rather long text)", "long_key")],
            items.Select(item => (item.Text, item.Value)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void LanguageSelectionList_NamesEveryLanguageButNone()
    {
        var items = LanguageVO.SelectionList;

        Assert.DoesNotContain(items, item => item.Text == "None");
        // One less than the enum's names, because None is left out.
        Assert.Equal(Enum.GetNames<LanguageId>().Length - 1, items.Count);
        Assert.All(items, item => Assert.Equal(item.Text, item.Value));
        Assert.Equal(["Afrikaans", "Arabic"], items.Take(2).Select(item => item.Text));
        Assert.Contains(items, item => item.Text == "ChineseTraditional");
    }
}
