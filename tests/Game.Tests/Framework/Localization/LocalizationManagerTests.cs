/*
 * Checks how LocalizationManager picks its languages, loads their text tables and announces
 * changes. Each test gets a manager of its own, but the language table and the device language in
 * EngineContext are shared, so the constructor sets both before a test adjusts them. Init must
 * come first: until then changes do nothing and lookups give null, except outside a running game,
 * where the first lookup starts the manager itself. The tests watch three results: the current
 * languages, the table names recorded in tables.Loads, and changedCount, which a CHANGED listener
 * raises.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.Localization;

namespace Game.Tests.Framework.Localization;

public sealed class LocalizationManagerTests : IDisposable
{
    private readonly LogCapture log = new();
    private readonly LanguageTables tables = new();
    private readonly LocalizationManager manager = new();
    private int changedCount;

    /// <summary>
    /// The listener is added before any Init so that the announcement made by Init is counted too.
    /// German has no row in the default table, so the device language does not decide the choice
    /// unless a test sets another.
    /// </summary>
    public LocalizationManagerTests()
    {
        manager.AddListener(EventName.CHANGED, () => changedCount++);
        tables.UseLanguages("Chinese", "English");
        SetDevice(SystemLanguage.German);
    }

    public void Dispose() => tables.Dispose();

    private static void SetDevice(SystemLanguage language) => EngineContext.Current.Application.SystemLanguage = language;

    /// <summary>
    /// The device language wins if it has a row, then the preferred language if it has one, then
    /// the first row, and English when there are no rows. With a German device and rows
    /// "Japanese,Chinese", preferring Chinese gives Chinese, while preferring English, which has no
    /// row, gives Japanese. A ChineseTraditional device does not fall back to Chinese: with rows
    /// "Chinese,English" it ends at the preferred English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "Chinese,English", LanguageId.English, LanguageId.Chinese)]
    [InlineData(SystemLanguage.German, "Chinese,English", LanguageId.English, LanguageId.English)]
    [InlineData(SystemLanguage.German, "Japanese", LanguageId.English, LanguageId.Japanese)]
    [InlineData(SystemLanguage.English, "Chinese,English", LanguageId.Chinese, LanguageId.English)]
    [InlineData(SystemLanguage.German, "Japanese,Chinese", LanguageId.Chinese, LanguageId.Chinese)]
    [InlineData(SystemLanguage.German, "Japanese,Chinese", LanguageId.English, LanguageId.Japanese)]
    [InlineData(SystemLanguage.ChineseTraditional, "Chinese,English", LanguageId.English, LanguageId.English)]
    [InlineData(SystemLanguage.ChineseTraditional, "ChineseTraditional,English", LanguageId.English, LanguageId.ChineseTraditional)]
    [InlineData(SystemLanguage.Unknown, "Chinese,English", LanguageId.English, LanguageId.English)]
    [InlineData(SystemLanguage.Unknown, "Chinese,Japanese", LanguageId.None, LanguageId.Chinese)]
    [InlineData(SystemLanguage.Chinese, "", LanguageId.Chinese, LanguageId.English)]
    public void Init_WithoutALanguage_ChoosesTheDefaultLanguage(
        SystemLanguage device, string rows, LanguageId preferred, LanguageId expected)
    {
        SetDevice(device);
        // Removing empty entries turns "" into no ids at all; otherwise the table would get one
        // row with an empty id.
        tables.UseLanguages(rows.Split(',', StringSplitOptions.RemoveEmptyEntries));

        manager.Init(LanguageId.None, LanguageId.None, preferred);

        Assert.Equal(expected, manager.CurrentLanguage);
        Assert.Equal(expected, manager.DefaultLanguage);
        Assert.Equal(rows.Length == 0 ? null : LanguageTables.TextOf(expected.ToString()), manager.GetLocalization(LanguageTables.Key));
    }

    /// <summary>
    /// Two engine values, Chinese and ChineseSimplified, end at the one LanguageId.Chinese, while
    /// ChineseTraditional keeps its own and Unknown gives None.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, LanguageId.Chinese)]
    [InlineData(SystemLanguage.Chinese, LanguageId.Chinese)]
    [InlineData(SystemLanguage.ChineseTraditional, LanguageId.ChineseTraditional)]
    [InlineData(SystemLanguage.Unknown, LanguageId.None)]
    [InlineData(SystemLanguage.Afrikaans, LanguageId.Afrikaans)]
    [InlineData(SystemLanguage.English, LanguageId.English)]
    [InlineData(SystemLanguage.Vietnamese, LanguageId.Vietnamese)]
    public void DeviceLanguage_FollowsTheEngineNumbering(SystemLanguage device, LanguageId expected)
    {
        SetDevice(device);

        Assert.Equal(expected, manager.DeviceLanguage);
    }

    [Fact]
    public void Init_LogsLoadsAndAnnouncesOnce_AndASecondInitDoesNothing()
    {
        manager.Init(LanguageId.English, LanguageId.Chinese, LanguageId.English);
        // Asks for other languages on purpose: if it had any effect, the current language, the
        // load list and the count of 1 below would all differ.
        manager.Init(LanguageId.Chinese, LanguageId.None, LanguageId.Chinese);

        Assert.True(manager.IsInit);
        Assert.Equal(LanguageId.English, manager.CurrentLanguage);
        Assert.Equal(LanguageId.Chinese, manager.SecondaryLanguage);
        Assert.Equal(1, changedCount);
        // The primary table is read before the secondary one, and each just once.
        Assert.Equal([LanguageTables.FileOf("English"), LanguageTables.FileOf("Chinese")], tables.Loads);
        Assert.Equal(
            ["[LocalizationManager]初始化：primaryLanguage=English secondaryLanguage=Chinese preferDefaultLanguage=English"],
            log.Infos.Where(line => line.StartsWith("[LocalizationManager]", StringComparison.Ordinal)));
        Assert.Equal(LanguageTables.TextOf("Chinese"), manager.GetSecondaryLocalization(LanguageTables.Key));
    }

    [Fact]
    public void BeforeInit_ChangesAndReloadDoNothing()
    {
        manager.ChangeLanguage(LanguageId.Chinese);
        manager.ChangeSecondaryLanguage(LanguageId.Chinese);
        manager.Reload();

        Assert.False(manager.IsInit);
        Assert.Equal(LanguageId.None, manager.CurrentLanguage);
        Assert.Equal(LanguageId.None, manager.SecondaryLanguage);
        Assert.Equal(0, changedCount);
        Assert.Empty(tables.Loads);
        Assert.Null(manager.GetLocalization(LanguageTables.Key));
    }

    /// <summary>
    /// None ends at English, which is both the current and the default language here, so like
    /// English itself it loads nothing. Listeners are told in all three cases, so they must cope
    /// with an announcement that changes nothing.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.English, new string[0])]
    [InlineData(LanguageId.None, new string[0])]
    [InlineData(LanguageId.Chinese, new[] { "Config/T_Chinese" })]
    public void ChangeLanguage_ReloadsOnlyOnARealChange_ButAlwaysAnnounces(LanguageId target, string[] expectedLoads)
    {
        manager.Init(LanguageId.English, LanguageId.None, LanguageId.English);
        // Init has already loaded a table and announced once, so both records are reset to show
        // the effect of the change alone.
        tables.Loads.Clear();
        changedCount = 0;

        manager.ChangeLanguage(target);

        Assert.Equal(expectedLoads, tables.Loads);
        Assert.Equal(1, changedCount);
        var current = target == LanguageId.None ? LanguageId.English : target;
        Assert.Equal(current, manager.CurrentLanguage);
        Assert.Equal(LanguageTables.TextOf(current.ToString()), manager.GetLocalization(LanguageTables.Key));
    }

    [Fact]
    public void ALanguageWithoutARow_StaysCurrentAndReadsTheFirstRowsTexts()
    {
        manager.Init(LanguageId.Japanese, LanguageId.None, LanguageId.English);

        Assert.Equal(LanguageId.Japanese, manager.CurrentLanguage);
        // Japanese has no row, so the texts come from the first row, Chinese, and not from the
        // preferred English. The current language and the language of the texts can therefore
        // differ.
        Assert.Equal([LanguageTables.FileOf("Chinese")], tables.Loads);
        Assert.Equal(LanguageTables.TextOf("Chinese"), manager.GetLocalization(LanguageTables.Key));
    }

    [Fact]
    public void WithoutLanguages_NoTextTableIsLoaded_AndNothingIsLogged()
    {
        tables.UseLanguages();

        manager.Init(LanguageId.Chinese, LanguageId.English, LanguageId.English);
        // The change still takes effect on CurrentLanguage although no table can be loaded for it.
        // A table created for a language without rows is empty rather than null.
        manager.ChangeLanguage(LanguageId.Japanese);
        var created = manager.Internal_CreateLocalizationCfg(LanguageId.Chinese);

        Assert.Empty(tables.Loads);
        Assert.Empty(log.Errors);
        Assert.Equal(LanguageId.Japanese, manager.CurrentLanguage);
        Assert.Null(manager.GetLocalization(LanguageTables.Key));
        Assert.Empty(created.ConfigList);
    }

    [Fact]
    public void Secondary_IsAbsentUntilSet_AndNoneSetsTheDefaultLanguage()
    {
        manager.Init(LanguageId.Chinese, LanguageId.None, LanguageId.English);
        Assert.Null(manager.GetSecondaryLocalization(LanguageTables.Key));

        // None means two things: in Init it leaves the secondary language unset, but here it picks
        // the default. That is English, because the German device has no row and English is
        // preferred, even though the primary language is Chinese.
        manager.ChangeSecondaryLanguage(LanguageId.None);

        Assert.Equal(LanguageId.English, manager.SecondaryLanguage);
        Assert.Equal(LanguageTables.TextOf("English"), manager.GetSecondaryLocalization(LanguageTables.Key));
        Assert.Equal(LanguageTables.TextOf("Chinese"), manager.GetLocalization(LanguageTables.Key));
        // One announcement comes from Init and one from the secondary change.
        Assert.Equal(2, changedCount);
    }

    [Fact]
    public void Reload_ReadsTheTablesAgainWithoutAnnouncing()
    {
        manager.Init(LanguageId.English, LanguageId.Chinese, LanguageId.English);
        // Changing the source text has no effect until Reload reads it. The count stays at the 1
        // from Init, so labels are not told of a reload.
        tables.Texts[LanguageTables.FileOf("English")] = "id,text\nhello,changed\n";
        tables.Loads.Clear();

        manager.Reload();

        Assert.Equal("changed", manager.GetLocalization(LanguageTables.Key));
        Assert.Equal([LanguageTables.FileOf("English"), LanguageTables.FileOf("Chinese")], tables.Loads);
        Assert.Equal(1, changedCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("nokey")]
    public void GetLocalization_UnknownKey_IsNull(string? key)
    {
        // Both languages are set so that both tables are loaded, and a null can then come only
        // from the key.
        manager.Init(LanguageId.English, LanguageId.English, LanguageId.English);

        Assert.Null(manager.GetLocalization(key));
        Assert.Null(manager.GetSecondaryLocalization(key));
    }

    [Fact]
    public void EmptyLanguageTable_ChoosesEnglishAndEveryLookupIsNull()
    {
        tables.UseLanguages();

        manager.Init(LanguageId.None, LanguageId.None, LanguageId.Chinese);

        // Without rows even the preferred Chinese is passed over.
        Assert.Equal(LanguageId.English, manager.CurrentLanguage);
        Assert.Null(manager.GetLocalization(LanguageTables.Key));
        Assert.False(manager.GetLanguageConfig(LanguageId.English).inited);
    }

    [Fact]
    public void OutsideARunningGame_TheFirstLookupStartsWithTheDeviceLanguage()
    {
        // With IsPlaying false the lookup below runs the initialisation itself, so no Init call is
        // needed. In a running game the same lookup before Init returns null.
        EngineContext.Current.Application.IsPlaying = false;
        SetDevice(SystemLanguage.ChineseSimplified);

        var text = manager.GetLocalization(LanguageTables.Key);

        Assert.True(manager.IsInit);
        Assert.Equal(LanguageId.Chinese, manager.CurrentLanguage);
        Assert.Equal(LanguageTables.TextOf("Chinese"), text);
    }
}
