/*
 * Checks how the language table turns row ids into LanguageId values and what it answers for ids
 * or languages it does not know. Each test writes rows through LanguageTables.UseLanguages, which
 * reloads the process-wide LanguageCfg.Instance, and then queries that instance and the captured
 * error log. Dispose has to run so that the shared table holds its real rows again.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.CsvModule;
using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Framework.Localization;

public sealed class LanguageCfgTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly LanguageTables tables = new();

    public void Dispose() => tables.Dispose();

    /// <summary>
    /// Only an exact enumerator name counts. Enum.TryParse alone would accept "10" as a number and
    /// "English " after trimming, so these two ids guard against relying on it.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("english")]
    [InlineData("10")]
    [InlineData("English ")]
    public void AnIdThatNamesNoLanguage_IsLoggedAndStandsForNone(string id)
    {
        tables.UseLanguages(id, "Chinese");
        var table = LanguageCfg.Instance;

        Assert.Equal(["语言id配置错误：" + id], log.Errors);
        // The bad row is kept and stays first, so the default language becomes None although a
        // valid Chinese row follows.
        Assert.Equal(LanguageId.None, table.GetFirstLanguage().languageId);
        Assert.False(table.HasLanguage(LanguageId.English));
        Assert.Equal(LanguageId.None, table.DefaultLanguage);
        Assert.True(table.GetLanguageData(LanguageId.Chinese).inited);
    }

    [Fact]
    public void ManyIdsThatNameNoLanguage_LogTheFirstFewAndACountOfTheRest()
    {
        // Goes 25 over the limit, so the log must hold ShownLines single errors and then one
        // summary line with the number 25.
        var unknown = Enumerable.Range(0, RowErrorLog.ShownLines + 25).Select(i => "Klingon" + i).ToArray();

        tables.UseLanguages([.. unknown, "Chinese"]);

        Assert.Equal(
            [.. unknown.Take(RowErrorLog.ShownLines).Select(id => "语言id配置错误：" + id), string.Format(RowErrorLog.MoreLines, "language", 25)],
            log.Errors);
        Assert.True(LanguageCfg.Instance.HasLanguage(LanguageId.Chinese));
    }

    [Fact]
    public void Rows_AreFoundByEnumeratorName_AndTheNotFoundRecordIsNotInited()
    {
        tables.UseLanguages("ChineseTraditional", "English");
        var table = LanguageCfg.Instance;

        var row = table.GetLanguageData(LanguageId.ChineseTraditional);

        Assert.Equal(("ChineseTraditional", "T_ChineseTraditional", "ChineseTraditional name", LanguageId.ChineseTraditional),
            (row.id, row.file, row.displayName, row.languageId));
        Assert.Equal(LanguageId.ChineseTraditional, table.DefaultLanguage);
        // A language without a row yields a record with inited false, not null, so callers test
        // that flag.
        Assert.False(table.GetLanguageData(LanguageId.Chinese).inited);
        Assert.Empty(log.Errors);
    }
}
