/*
 * Checks the real content beside the executable instead of in-memory tables. The constructor
 * points the engine at that folder and reloads the shared language table from it, and the tests
 * then follow the rows to their text tables and run the rich tag rules. Editing the shipped
 * language rows or tag rules can break these tests without any code change.
 */
using Engine;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.RichText;

namespace Game.Tests.Framework.Localization;

/// <summary>The language table and text tables as shipped under the content root.</summary>
public sealed class ShippedLanguageTablesTests
{
    private readonly LogCapture log = new();

    public ShippedLanguageTablesTests()
    {
        // The tables read their texts through the default loader: the engine's text resources.
        EngineContext.Current.UseContent(FolderContentProvider.BesideExecutable());
        // LanguageCfg.Instance may already hold rows read from other content, so it is read again
        // after the content source is set.
        LanguageCfg.Instance.LoadFile(LanguageCfg.Resource);
    }

    [Fact]
    public void LanguageTable_OffersChineseFirstAndEnglish_AndEveryTextTableLoads()
    {
        var rows = LanguageCfg.Instance.GetConfigList();

        // Order counts as well as content, because the first row supplies the texts for a language
        // without a row.
        Assert.Equal([LanguageId.Chinese, LanguageId.English], rows.Select(row => row.languageId));
        Assert.All(rows, row => Assert.NotEmpty(row.displayName));
        foreach (var row in rows)
        {
            var table = new LocalizationCfg("Config/" + row.file);
            Assert.Equal(["id", "text"], table.Headers);
        }

        Assert.Empty(log.Errors);
    }

    [Fact]
    public void RichTagSettings_IsAnAssetWithARuleList()
    {
        // Reads the raw JSON, so the asset's shape is checked apart from its conversion to
        // RichTagSettings.
        var bytes = EngineContext.Current.ResourceStore.ReadFile(RichTagSettings.ResourceName, ".asset.json");

        var asset = JObject.Parse(System.Text.Encoding.UTF8.GetString(Assert.IsType<byte[]>(bytes)));
        Assert.IsType<JArray>(asset["richTagDatas"]);
    }

    [Fact]
    public void RichTagSettings_LoadsAsItsType_WithNamedParameters()
    {
        // Drops any cached settings so that the conversion loads the shipped asset; the last line
        // drops them again for later tests.
        RichTagSettings.instance = null;

        var converted = RichTagManager.Instance.CovertText("<c=warn>hot</c> <c=hint>tip</c> <em>now</em>");

        Assert.Equal("<color=#E0452EFF>hot</color> <color=yellow>tip</color> <b>now</b>", converted);
        Assert.Empty(log.Errors);
        RichTagSettings.instance = null;
    }
}
