/*
 * Checks how AchievementCfg decodes its table and builds its selection entries, and that the
 * shipped achievements have texts in each listed language. The in-memory texts are installed by a
 * field initialiser, which runs before the constructor body, so both LoadFile calls there read the
 * samples. The last test drops the samples and loads the shipped files instead.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Social;

namespace Game.Tests.Framework.Social;

public sealed class AchievementCfgTests : IDisposable
{
    private const string TitleTexts = "Config/AchievementTitles";

    private readonly LogCapture log = new();
    /// <summary>
    /// The line starting with # yields no row. Row 1 leaves its last three cells empty, and T1 has
    /// no entry among the title texts.
    /// </summary>
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [AchievementCfg.Resource] = "id,title,lockDesc,unlockDesc,type\n#id,名称,未解锁,解锁,类型\n7,T7,L7,U7,2\n1,T1,,,\n",
        [TitleTexts] = "id,text\nT7,泡泡达人\n",
    });

    public AchievementCfgTests()
    {
        LocalizationManager.Instance.PrimaryLocalizeCfg.LoadFile(TitleTexts);
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
    }

    /// <summary>The table is process-wide: later tests read the shipped rows again.</summary>
    public void Dispose()
    {
        // The samples must go first, or the reload would read them again.
        texts.Dispose();
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
    }

    [Fact]
    public void RowsAreDecodedFromTheFiveColumnsAndKeyedByTheirId()
    {
        var table = AchievementCfg.Instance;

        var seven = table.GetData("7")!;
        var one = table.GetData(1)!;

        Assert.Equal(("7", "T7", "L7", "U7", AchievementType.Hide), (seven.id, seven.title, seven.lockDesc, seven.unlockDesc, seven.type));
        // Empty text cells decode to empty strings and an empty type cell to 0.
        Assert.Equal(("T1", "", "", (AchievementType)0), (one.title, one.lockDesc, one.unlockDesc, one.type));
        // Rows keep the order of the file; they are not sorted by id.
        Assert.Equal(["7", "1"], table.ConfigList.Select(row => row.id));
        Assert.Null(table.GetData("3"));
        Assert.Equal(nameof(AchievementVO.id), table.IdName);
        Assert.IsAssignableFrom<IConfigView>(table);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void SelectionIdsStoreTheIdAndShowItFollowedByTheTitleText()
    {
        var entries = AchievementCfg.Instance.SelectionIds;

        // T1 has no title text, so the label of row 1 is just its id.
        Assert.Equal([("7", "7泡泡达人"), ("1", "1")], entries.Select(entry => (entry.stringValue, entry.guiLabel)));
    }

    [Fact]
    public void TheShippedTableHasItsTitlesAndDescriptionsInEveryLanguage()
    {
        // Dispose calls this again after the test, so it has to tolerate a second call.
        texts.Dispose();
        EngineContext.Current.UseContent(FolderContentProvider.BesideExecutable());
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        LanguageCfg.Instance.LoadFile(LanguageCfg.Resource);

        var rows = AchievementCfg.Instance.ConfigList;

        Assert.NotEmpty(rows);
        Assert.Contains(rows, row => row.id == "1");
        Assert.Contains(rows, row => row.id == "7");
        foreach (var language in LanguageCfg.Instance.ConfigList)
        {
            // A separate table per language leaves the shared localization state alone.
            var table = new LocalizationCfg("Config/" + language.file);
            Assert.All(rows, row => Assert.All(
                new[] { row.title, row.lockDesc, row.unlockDesc },
                key => Assert.False(string.IsNullOrEmpty(table.GetText(key)), $"{language.id} lacks {key}")));
        }

        Assert.Empty(log.Errors);
    }
}
