/*
 * Tests the widgets by building small scene objects in code and reading their state after
 * settings, events or clicks. Limits prepares the save data and time limit behind the count-down
 * display, while AgeButton and Holder assemble button objects that stay inactive until they are
 * complete. Platform and language go in through Restart, and the switches in Setting are assigned
 * before the widgets exist. Clicks either pass through the host's pointer or invoke the button's
 * handler directly.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Widgets;
using Tarn.AntiAddiction.Windows;

namespace AntiAddiction.Tests.Widgets;

/// <summary>The widgets a game places: the count-down display, the module's buttons and their visibility, the font applier.</summary>
public sealed class WidgetTests : AntiWindowFixture
{
    /// <summary>
    /// The allowance is 5400 seconds, or 90 minutes, so 95 played minutes are shown as 90.
    /// </summary>
    [Fact]
    public void ThePlayedMinutesShownNeverExceedTheAllowance()
    {
        Limits(show: true, playedMinutes: 95);

        var display = AntiTimeUI.Create(Engine.AntiUILayer!)!;

        Assert.Equal("今日已玩90分钟/可玩90分钟", display.contentText!.text);
        // 1800 seconds are 30 minutes, below the cap, so they are shown unchanged once the event
        // has been raised.
        AntiSaveDB.PlaySeconds = 30 * 60;
        AntiAddictionSystem.RaisePlayTimeChanged();
        Assert.Equal("今日已玩30分钟/可玩90分钟", display.contentText.text);
    }

    [Fact]
    public void EnablingSwitchesTheDisplayAtOnceAndAStateChangeFadesIt()
    {
        Limits(show: false);
        // Without a limit the child is inactive straight after creation, with no fade and no frame
        // stepped.
        var display = AntiTimeUI.Create(Engine.AntiUILayer!)!;
        var child = display.child!.sceneObject;
        Assert.False(child.activeSelf);

        Limits(show: true);
        Engine.TimeUIStateChange();
        Assert.True(child.activeSelf);
        var group = child.GetComponent<CanvasGroup>()!;
        // The second argument is the frame length. Three frames of 0.05 seconds land inside the
        // fade, and the 0.25 seconds that follow take it past its end to full alpha.
        Host.StepSeconds(0.15f, 0.05f);
        Assert.InRange(group.alpha, 0.2f, 0.8f);
        Host.StepSeconds(0.25f, 0.05f);
        Assert.Equal(1f, group.alpha);

        Limits(show: false);
        Engine.TimeUIStateChange();
        Host.StepSeconds(0.4f, 0.05f);
        // Fading out leaves the child active with alpha 0, so after the first showing visibility
        // has to be judged by alpha and not by activeSelf.
        Assert.True(child.activeSelf);
        Assert.Equal(0f, group.alpha);

        display.enabled = false;
        Limits(show: true);
        Engine.TimeUIStateChange();
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void WithoutItsTemplateNoDisplayIsMade()
    {
        // Taking the template out of the content makes Create return null, and this must happen
        // without a logged error.
        Restart(options => options.Content = new ContentWithout("AntiTimeUI.prefab.json"));

        Assert.Null(AntiTimeUI.Create(new SceneObject("Layer").transform));
        Assert.Empty(Host.Log.Errors);
    }

    /// <summary>
    /// The first row shows all three buttons, and each of the next five changes one input from it.
    /// Turning off the age or privacy switch hides that button alone, so contact has no switch of
    /// its own here. An unpackaged build, English or Linux hides all three. The last row covers
    /// Android together with the simplified Chinese value.
    /// </summary>
    public static TheoryData<PlatformKind, SystemLanguage, bool, bool, bool, bool, bool, bool> Visibility => new()
    {
        // platform, language, age switch, privacy switch, packaged -> age, privacy, contact
        { PlatformKind.WindowsPlayer, SystemLanguage.Chinese, true, true, true, true, true, true },
        { PlatformKind.WindowsPlayer, SystemLanguage.Chinese, false, true, true, false, true, true },
        { PlatformKind.WindowsPlayer, SystemLanguage.Chinese, true, false, true, true, false, true },
        { PlatformKind.WindowsPlayer, SystemLanguage.Chinese, true, true, false, false, false, false },
        { PlatformKind.WindowsPlayer, SystemLanguage.English, true, true, true, false, false, false },
        { PlatformKind.LinuxPlayer, SystemLanguage.Chinese, true, true, true, false, false, false },
        { PlatformKind.Android, SystemLanguage.ChineseSimplified, true, true, true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void TheModulesButtonsShowOnlyWhereTheyMay(PlatformKind platform, SystemLanguage language, bool ageSwitch, bool privacySwitch, bool packaged,
        bool ageShown, bool privacyShown, bool contactShown)
    {
        Restart(options => (options.Platform, options.SystemLanguage) = (platform, language));
        (Setting.isShowAgeBtn, Setting.isShowPrivacyBtn, Setting.packagingEnabled) = (ageSwitch, privacySwitch, packaged);

        // The widgets are built after the switches are set and checked without stepping a frame,
        // so visibility has to be settled while they are being created and activated.
        var age = AgeButton();
        var privacy = new SceneObject("Privacy");
        privacy.AddComponent<AntiPrivacyButton>();
        var contact = Holder<ContactInformationBtn>("Contact");
        var url = Holder<GameUrlBtn>("Url");

        Assert.Equal((ageShown, privacyShown, contactShown), (age.button!.sceneObject.activeSelf, privacy.activeSelf, contact.activeSelf));
        // The game page button depends on the platform alone: neither the switches nor the
        // language affect it in these rows.
        Assert.Equal(platform == PlatformKind.Android, url.activeSelf);
    }

    [Fact]
    public void TheAgeMarkFollowsTheRatingAndItsClickOpensTheNotice()
    {
        Restart(options => (options.Platform, options.SystemLanguage) = (PlatformKind.WindowsPlayer, SystemLanguage.Chinese));
        Setting.isShowAgeBtn = true;
        var age = AgeButton();
        var image = age.button!.GetComponent<Image>()!;
        // Before the settings are loaded the first icon is shown. InitAndLoad then brings a rating
        // that selects the second, and the existing button has to pick it up.
        Assert.Same(age.icons[0], image.sprite);

        InitAndLoad();

        Assert.Same(age.icons[1], image.sprite);
        Host.Step();
        // AgeButton pins the rectangle to the bottom-left corner of the canvas with a zero pivot,
        // so it extends up and to the right from the origin and this point falls on it.
        Host.Click(new System.Numerics.Vector2(50f, 60f));
        Assert.Equal(AgeTipWindow.WINDOW_NAME, AntiGUIControl.CurrentWindowName);
    }

    [Fact]
    public void TooFewIconsKeepTheSpriteWithOneWarning()
    {
        // aboveAge 2 asks for more than the single icon supplied. The image was never given a
        // sprite, so null means it was left alone, and Assert.Single also fails if the warning
        // repeats.
        Engine.settingData!.projectSettingData.aboveAge = 2;
        var age = AgeButton(icons: 1);
        var image = age.button!.GetComponent<Image>()!;

        Assert.Null(image.sprite);
        Assert.Single(Host.Log.Warnings, w => w.StartsWith("[AgeTipButton]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheContactAndPrivacyButtonsOpenTheirWindows()
    {
        Restart(options => (options.Platform, options.SystemLanguage) = (PlatformKind.Android, SystemLanguage.Chinese));
        Setting.isOfflineMode = true;
        Engine.InitSystem(null, "", null);
        var contact = Holder<ContactInformationBtn>("Contact");

        contact.GetComponentInChildren<Button>()!.onClick.Invoke();

        var box = (AntiMessageBoxWindow)AntiGUIControl.CurrentWindow!;
        Assert.Equal(("联系方式", ""), (box.title!.text, box.infomation!.text));
        // This object is given no Button, so OnClick is called directly. The message box is still
        // open, and the consent window must become the current one above it.
        new SceneObject("Privacy").AddComponent<AntiPrivacyButton>()!.OnClick();
        Assert.Equal(AddictionPrivacyWindow.WINDOW_NAME, AntiGUIControl.CurrentWindowName);
    }

    [Fact]
    public void TheGamePageOpensThroughTheEngine()
    {
        Restart(options => (options.Platform, options.SystemLanguage) = (PlatformKind.Android, SystemLanguage.English));
        var url = Holder<GameUrlBtn>("Url");

        url.GetComponentInChildren<Button>()!.onClick.Invoke();

        // Host.OpenedUrls records what was asked to open, and comparing the whole list also
        // catches a second opening. The English page is expected because the host was restarted in
        // English.
        Assert.Equal(new[] { new Uri("https://tarn.example/en/download/") }, Host.OpenedUrls.Opened);
    }

    [Fact]
    public void TheFontApplierGivesTheModulesFonts()
    {
        // The same AntiText component serves both text types: beside a Text it applies textFont,
        // beside a TextSdf fontAssetUI. Both settings are filled before the components are added.
        Setting.textFont = Resources.Load<Font>("Fonts/DroidSansFallbackFull");
        Setting.fontAssetUI = Resources.Load<FontAsset>("Fonts/DroidSansFallbackFull");
        var plain = new SceneObject("Plain").AddComponent<Text>()!;
        plain.sceneObject.AddComponent<AntiText>();
        var sdf = new SceneObject("Sdf").AddComponent<TextSdf>()!;
        sdf.sceneObject.AddComponent<AntiText>();

        Host.Step();

        Assert.Same(Setting.textFont, plain.font);
        Assert.Same(Setting.fontAssetUI, sdf.font);
    }

    /// <summary>A registered minor with a 90-minute budget today (or no limits), and the minutes played.</summary>
    private static void Limits(bool show, int playedMinutes = 0)
    {
        // The birthday is stored in both cases, so a null timeLimitData is what stands for no
        // limits. Each call also overwrites the played time, which goes back to 0 when
        // playedMinutes is omitted.
        AntiSaveDB.BirthDay = "2012-05-01";
        AntiSaveDB.PlaySeconds = playedMinutes * 60;
        Engine.timeLimitData = show ? new AntiTimeLimitSetting { isLimitAccumulative = true, limitAccumulativeValue = 5400 } : null;
    }

    /// <summary>
    /// Builds a clickable age button under its own canvas, where the raycaster lets pointer clicks
    /// reach it. The holder stays inactive until button and icons are assigned, so AgeTipButton
    /// finds both when it wakes. At most three icons are available, and a smaller count keeps the
    /// first ones.
    /// </summary>
    private AgeTipButton AgeButton(int icons = 3)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>()!;
        canvas.sceneObject.AddComponent<GraphicRaycaster>();
        var holder = new SceneObject("Age");
        holder.SetActive(false);
        var rect = holder.AddComponent<RectTransform>()!;
        rect.SetParent(canvas.transform, false);
        (rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition) = (System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        holder.AddComponent<Image>();
        var button = holder.AddComponent<Button>()!;
        var age = holder.AddComponent<AgeTipButton>()!;
        age.button = button;
        age.icons = new[] { "Anti/AgeTip_8", "Anti/AgeTip_12", "Anti/AgeTip_16" }.Take(icons).Select(n => Resources.Load<Sprite>(n)!).ToArray();
        holder.SetActive(true);
        return age;
    }

    /// <summary>
    /// The child button is attached before the widget is added and the holder is activated last, so
    /// the widget can find the button below it when it wakes. The holder is returned because its
    /// activeSelf is what the visibility test reads.
    /// </summary>
    private static SceneObject Holder<T>(string name) where T : Component
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        var child = new SceneObject("Button");
        child.AddComponent<Button>();
        child.transform.SetParent(holder.transform, false);
        holder.AddComponent<T>();
        holder.SetActive(true);
        return holder;
    }
}
