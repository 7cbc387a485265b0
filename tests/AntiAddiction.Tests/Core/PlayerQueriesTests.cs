/*
 * Checks the module's read-only questions against tables of expected answers. The age queries read
 * the birthday and guest flag that a test writes into the static AntiSaveDB, while the platform,
 * language and screen queries read the options of the running host, so those tests call Restart
 * first. No test here calls InitSystem, and the address check takes only its argument.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Save;

namespace AntiAddiction.Tests.Core;

/// <summary>The player queries over the store on the engine's clock (14 March 2025), and the platform and screen questions.</summary>
public sealed class PlayerQueriesTests : AntiHostFixture
{
    /// <summary>
    /// The clock stands at 2025-03-14, so a birth on 2007-03-14 is 18 that very day and one a day
    /// later is still 17. Two-digit years count as 19xx: "10-06-15" is 1910, whose 115th birthday
    /// is still ahead, hence 114. Unpadded or impossible dates give -1, which is not adult.
    /// </summary>
    [Theory]
    [InlineData("", false, -1, false)]
    [InlineData("2007-03-14", false, 18, true)]
    [InlineData("2007-03-15", false, 17, false)]
    [InlineData("2012-12-31", false, 12, false)]
    [InlineData("90-01-01", false, 35, true)]
    [InlineData("10-06-15", false, 114, true)]
    [InlineData("2007-3-14", false, -1, false)]
    [InlineData("2007-02-30", false, -1, false)]
    [InlineData("", true, -1, false)]
    public void AgeAndAdulthoodComeFromTheStoredBirthday(string birthday, bool guest, int age, bool adult)
    {
        AntiSaveDB.BirthDay = birthday;
        AntiSaveDB.IsGuest = guest;

        // Registration asks for presence, not validity: "2007-02-30" counts as registered although
        // its age is -1, and the guest flag is enough alone.
        Assert.Equal(birthday.Length > 0 || guest, Engine.IsRegistered);
        Assert.Equal(age, Engine.CurrentAge);
        Assert.Equal(adult, Engine.IsAdult);
    }

    [Fact]
    public void TheRegistrationResetForgetsOnlyTheBirthdayAndSaves()
    {
        AntiSaveDB.BirthDay = "2010-06-15";
        AntiSaveDB.PlaySeconds = 40;

        Engine.CleanRegisterInfo();

        Assert.Equal(("", 40), (AntiSaveDB.BirthDay, AntiSaveDB.PlaySeconds));
        Assert.False(Engine.IsRegistered);
    }

    [Theory]
    [InlineData(PlatformKind.Android, SystemLanguage.Chinese, true, true)]
    [InlineData(PlatformKind.IPhonePlayer, SystemLanguage.ChineseSimplified, true, true)]
    [InlineData(PlatformKind.WindowsPlayer, SystemLanguage.ChineseTraditional, true, false)]
    [InlineData(PlatformKind.OSXPlayer, SystemLanguage.English, true, false)]
    [InlineData(PlatformKind.WindowsEditor, SystemLanguage.Chinese, true, true)]
    [InlineData(PlatformKind.LinuxPlayer, SystemLanguage.Chinese, false, true)]
    [InlineData(PlatformKind.OSXEditor, SystemLanguage.Chinese, false, true)]
    public void TheModuleIsEnabledOnItsPlatformsAndLanguages(PlatformKind platform, SystemLanguage language, bool platformEnabled, bool languageEnabled)
    {
        Restart(options => (options.Platform, options.SystemLanguage) = (platform, language));

        Assert.Equal(platformEnabled, AntiAddictionSystem.IsPlatformEnable);
        Assert.Equal(languageEnabled, AntiAddictionSystem.IsLanguageEnable);
        Assert.Equal(platformEnabled && languageEnabled, AntiAddictionSystem.IsEnable);
    }

    /// <summary>
    /// The portrait row expects the same full display answer as its landscape twin, so the shape is
    /// judged whichever side is longer: 2340 / 1080 is about 2.17, against 1.78 for 1920 x 1080. A
    /// square is not landscape.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, true)]
    [InlineData(2340, 1080, true, true)]
    [InlineData(1080, 2340, true, false)]
    [InlineData(1080, 1080, false, false)]
    public void ScreenShape(int width, int height, bool fullDisplay, bool landscape)
    {
        Restart(options => (options.ScreenWidth, options.ScreenHeight) = (width, height));

        Assert.Equal((fullDisplay, landscape), (AntiAddictionSystem.IsFullDisplay, AntiAddictionSystem.IsLandscape));
    }

    [Theory]
    [InlineData("https://anti.tarn.example/marl", true)]
    [InlineData("http://127.0.0.1:8080/holiday", true)]
    [InlineData("http://localhost/holiday", true)]
    [InlineData("http://[::1]/holiday", true)]
    [InlineData("http://anti.tarn.example/marl", false)]
    [InlineData("http://10.0.0.1/marl", false)]
    [InlineData("ftp://127.0.0.1/marl", false)]
    [InlineData("/marl/projectAntiAddictionSetting", false)]
    [InlineData("", false)]
    public void OnlyHttpsOrThisMachineMayBeAsked(string url, bool allowed) =>
        Assert.Equal(allowed, AntiAddress.IsAllowed(url));
}
