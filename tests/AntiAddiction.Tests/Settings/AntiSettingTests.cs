/*
 * Checks what the settings asset hands to the game when the service's settings are present, absent
 * or out of range. Register puts a fresh asset into the resources, Hold places settings straight
 * into the engine's singleton without a request, and the tests then read the asset's properties.
 * The asset keeps no copy of those settings, so a property changes as soon as Hold has run.
 */
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Settings;

namespace AntiAddiction.Tests.Settings;

/// <summary>The asset's forwarding and derived properties over the settings the engine holds.</summary>
public sealed class AntiSettingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before Register uses the
    /// resources. The two must stay in this order.
    /// </summary>
    private HeadlessHost host = new();
    private AntiSetting setting = Register();

    [Theory]
    [InlineData(2, AgeTipType.Sixteen)]
    [InlineData(1, AgeTipType.Twelve)]
    [InlineData(0, AgeTipType.Eight)]
    [InlineData(3, AgeTipType.Eight)]
    [InlineData(-1, AgeTipType.Eight)]
    public void AboveAgeMapsTheServiceRating(int aboveAge, AgeTipType expected)
    {
        // Before any settings are held the rating is Eight, the same value that numbers other than
        // 1 and 2 fall back to.
        Assert.Equal(AgeTipType.Eight, setting.aboveAge);

        Hold(new AntiSettingData { projectSettingData = { aboveAge = aboveAge } });

        Assert.Equal(expected, setting.aboveAge);
    }

    /// <summary>
    /// Only -1, 0 and 1 are put into the text as they are; 5 is replaced by 0 and gives "rate 0".
    /// </summary>
    [Theory]
    [InlineData(1, "rate 1")]
    [InlineData(0, "rate 0")]
    [InlineData(-1, "rate -1")]
    [InlineData(5, "rate 0")]
    public void TheTimeEndTextTakesOnlyTheKnownRates(int rate, string expected)
    {
        Hold(new AntiSettingData { generalSettingData = { timeEndText = "rate {0}", limitTimeTextRate = rate } });

        Assert.Equal(expected, setting.timeEndText);
    }

    /// <summary>
    /// The first placeholder takes timeLimitText; the second takes payText or noPayText, depending
    /// on hasPayContent.
    /// </summary>
    [Theory]
    [InlineData(true, "rules: 90 min; pay 50")]
    [InlineData(false, "rules: 90 min; no pay")]
    public void TheWarningTextCarriesThePaymentTextTheGameNeeds(bool hasPayContent, string expected)
    {
        Hold(new AntiSettingData
        {
            projectSettingData = { hasPayContent = hasPayContent },
            generalSettingData = { warningText = "rules: {0}; {1}", timeLimitText = "90 min", payText = "pay 50", noPayText = "no pay" },
        });

        Assert.Equal(expected, setting.warningText);
        Assert.Empty(host.Log.Warnings);
    }

    /// <summary>
    /// A text that cannot be formatted is returned as it stands, and reading it once logs one
    /// warning. {3} fails because it asks for an argument beyond those supplied, while a text
    /// without braces is valid and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("plain text")]
    [InlineData("a stray { brace")]
    [InlineData("beyond the arguments {3}")]
    public void ABadServerFormatIsShownUnchangedWithOneWarning(string format)
    {
        Hold(new AntiSettingData { generalSettingData = { registerSuccessText_UnderAge = format } });

        Assert.Equal(format, setting.registerSuccessText_UnderAge);
        Assert.Equal(format.Contains('{') ? 1 : 0, host.Log.Warnings.Count());
    }

    /// <summary>
    /// With no settings held, texts read as empty and flags as false, but the two record properties
    /// checked here are null, so their callers have to test for that.
    /// </summary>
    [Fact]
    public void WithoutSettingsEveryForwardingPropertyIsEmpty()
    {
        Assert.Null(setting.antiSettingData);
        Assert.Equal(("", "", "", false, false), (setting.isHolidayUrl, setting.warningText, setting.timeEndText, setting.showPrivacy, setting.hasPayContent));
        Assert.Null(setting.paySetting);
    }

    /// <summary>
    /// None and a value outside the enum, such as 9, both give -1, so -1 has to be handled before
    /// the result is used as a period.
    /// </summary>
    [Theory]
    [InlineData(PayLimitType.Once, 0)]
    [InlineData(PayLimitType.Day, 1)]
    [InlineData(PayLimitType.Week, 2)]
    [InlineData(PayLimitType.Month, 3)]
    [InlineData(PayLimitType.Year, 4)]
    [InlineData(PayLimitType.Permanent, 5)]
    [InlineData(PayLimitType.None, -1)]
    [InlineData((PayLimitType)9, -1)]
    public void PayLimitKindsUseTheServiceNumbering(PayLimitType type, int expected) =>
        Assert.Equal(expected, AntiSetting.GetPayLimitType(type));

    /// <summary>
    /// This overload takes a warning and gives the number of its payment period, so limitPayMonth
    /// and PayLimitType.Month both yield 3. Warnings that are not about payment give -1.
    /// </summary>
    [Theory]
    [InlineData(WarningType.limitPayOnce, 0)]
    [InlineData(WarningType.limitPayMonth, 3)]
    [InlineData(WarningType.limitPayPermanent, 5)]
    [InlineData(WarningType.warning, -1)]
    [InlineData(WarningType.underAgeWarning, -1)]
    [InlineData(WarningType.noData, -1)]
    public void PaymentWarningsNameTheSamePeriods(WarningType type, int expected) =>
        Assert.Equal(expected, AntiSetting.GetPayLimitType(type));

    /// <summary>
    /// Traditional Chinese gets the English page, both from the built-in address and from the
    /// settings; only the other two Chinese values lead to the Chinese one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "https://tarn.example/download/", "cn")]
    [InlineData(SystemLanguage.ChineseSimplified, "https://tarn.example/download/", "cn")]
    [InlineData(SystemLanguage.ChineseTraditional, "https://tarn.example/en/download/", "en")]
    [InlineData(SystemLanguage.English, "https://tarn.example/en/download/", "en")]
    public void TheGamePageAndContactAreBuiltInUntilTheEngineIsInitialised(SystemLanguage language, string builtIn, string fromSettings)
    {
        host.Dispose();
        host = new HeadlessHost(new HeadlessHostOptions { SystemLanguage = language });
        // The new host does not have the asset registered with the old one, so it is registered
        // again and the field replaced.
        setting = Register();
        setting.defaultContactInformation = "built-in contact";
        Hold(new AntiSettingData { generalSettingData = { isGameUrl = "cn", isGameEnUrl = "en", isContactInformation = "server contact" } });

        Assert.Equal((builtIn, "built-in contact"), (setting.isGameUrl, setting.isContactInformation));

        // The settings were already held before this call, so it is the initialisation, not the
        // arrival of data, that switches from the built-in values.
        AntiAddictionSystem.Instance.InitSystem(null, "", null);

        Assert.Equal((fromSettings, "server contact"), (setting.isGameUrl, setting.isContactInformation));
    }

    [Fact]
    public void AMissingAssetIsAnErrorAndNoSettings()
    {
        host.Dispose();
        var empty = Directory.CreateTempSubdirectory("tarn-no-content-");
        try
        {
            // The asset registered by the field initialiser went with the first host and the
            // folder is empty, so nothing can supply one. Instance then returns null and logs an
            // error instead of throwing.
            host = new HeadlessHost(new HeadlessHostOptions { Content = new FolderContentProvider(empty.FullName) });

            Assert.Null(AntiSetting.Instance);
            Assert.Contains("项目未设置AntiSetting", host.Log.Errors);
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    public void Dispose() => host.Dispose();

    private static AntiSetting Register()
    {
        var asset = new AntiSetting { projectName = "tarn-test", isOfflineMode = true };
        // The name is the key under which AntiSetting.Instance finds the asset, so it must match
        // exactly.
        Resources.Register("AntiSetting", asset);
        return asset;
    }

    private static void Hold(AntiSettingData data) => AntiAddictionSystem.Instance.settingData = data;
}
