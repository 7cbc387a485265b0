/*
 * Drives the consent window, the policy window and the age-rating window by tapping screen
 * positions and stepping frames. The consent tests follow the toggle, the two buttons and the
 * stored preference. The policy test sets the service's reply mode or removes the shipped text,
 * then waits for the loading text to give way to the final one. The age-rating test checks which
 * of two texts is chosen and that a tap closes the window.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Windows;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Windows;

/// <summary>The privacy consent through taps, the policy download and its fallbacks, and the age-rating text.</summary>
public sealed class PrivacyWindowsTests : AntiWindowFixture
{
    /// <summary>
    /// Tap positions that must match the window's layout: if a control moves there, these have to
    /// move with it. On the ButtonsY row, 190 is agree and -190 is disagree.
    /// </summary>
    private const float ToggleX = -300f;
    private const float LinkX = 250f;
    private const float RowY = -150f;
    private const float ButtonsY = -270f;

    /// <summary>
    /// Looked up afresh on each use, so a test that closes and reopens the window never works on a
    /// reference it kept from before.
    /// </summary>
    private static AddictionPrivacyWindow Privacy => (AddictionPrivacyWindow)AntiGUIControl.GetWindow(AddictionPrivacyWindow.WINDOW_NAME)!;

    [Fact]
    public void AgreeWaitsForTheToggleOnEveryOpenAndStoresTheConsent()
    {
        AddictionPrivacyWindow.Open();
        Host.Step();
        Assert.StartsWith("欢迎来到本游戏。", Privacy.privacyTipText!.text);
        AssertAgree(enabled: false);

        // Agree is still disabled, so this tap must leave the window open.
        Tap(190f, ButtonsY);
        Assert.True(IsShown(AddictionPrivacyWindow.WINDOW_NAME));

        Tap(ToggleX, RowY);
        AssertAgree(enabled: true);
        AntiGUIControl.CloseWindow(AddictionPrivacyWindow.WINDOW_NAME);
        // The toggle was on when the window closed. Reopening must reset it, so an earlier tick
        // cannot count as consent.
        AddictionPrivacyWindow.Open();
        AssertAgree(enabled: false);

        Tap(ToggleX, RowY);
        Tap(190f, ButtonsY);

        Assert.False(IsShown(AddictionPrivacyWindow.WINDOW_NAME));
        Assert.Equal(1, Preferences.GetInt("Anti_HasAgreePrivacy"));
        Assert.False(Host.QuitRequested);
    }

    [Fact]
    public void DisagreeQuitsAndStoresNothing()
    {
        AddictionPrivacyWindow.Open();
        Host.Step();

        Tap(-190f, ButtonsY);

        Assert.True(Host.QuitRequested);
        // HasKey tells a preference that was never written from one stored as 0, which GetInt
        // could not.
        Assert.False(Preferences.HasKey("Anti_HasAgreePrivacy"));
        Assert.Empty(AntiGUIControl.CurrentWindowList);
    }

    [Fact]
    public void ThePolicyLinkOpensThePolicyAboveTheConsent()
    {
        AddictionPrivacyWindow.Open();
        Host.Step();

        Tap(LinkX, RowY);

        // The list runs from bottom to top: the consent window stays open underneath while the
        // policy is read.
        Assert.Equal(new[] { AddictionPrivacyWindow.WINDOW_NAME, PrivacyDetailWindow.WINDOW_NAME }, AntiGUIControl.CurrentWindowList);
    }

    public enum Policy
    {
        Ok,
        Refused,
        Slow,
        NoFallback,
    }

    [Theory]
    [InlineData(Policy.Ok)]
    [InlineData(Policy.Refused)]
    [InlineData(Policy.Slow)]
    [InlineData(Policy.NoFallback)]
    public void ThePolicyIsTheServersTextOrElseTheShippedOne(Policy policy)
    {
        if (policy == Policy.NoFallback)
        {
            // Both sources have to fail here: the shipped text is removed, and the plain http
            // address on another host is refused by the address rule. The settings are assigned
            // after InitSystem because offline mode is used.
            Restart(options => options.Content = new ContentWithout("Privacy_CN.txt"));
            Setting.isOfflineMode = true;
            Engine.InitSystem(null, "", null);
            Engine.settingData = new AntiSettingData { generalSettingData = { isPrivacyUrl = "http://anti.tarn.example/privacy" } };
        }
        else if (policy != Policy.Ok)
        {
            // Only the policy path is given the bad mode. Slow and Refused must both end in the
            // shipped text.
            Service.SetMode(AntiServiceServer.PrivacyPath, policy == Policy.Slow ? ReplyMode.Slow : ReplyMode.Refused);
        }

        PrivacyDetailWindow.Open();
        var window = (PrivacyDetailWindow)AntiGUIControl.CurrentWindow!;
        if (policy != Policy.NoFallback)
        {
            // An address the rule refuses fails at once; the others show the loading text first.
            Assert.Equal(PrivacyDetailWindow.LoadingText, window.descText!.text);
        }

        StepUntil(() => window.descText!.text != PrivacyDetailWindow.LoadingText);

        var expected = policy switch
        {
            Policy.Ok => Fixtures.Read(Fixtures.Privacy, Service.BaseUrl),
            Policy.NoFallback => "隐私私政策内容读取失败，请重试:" + AntiAddress.RefusedError,
            _ => Resources.Load<TextAsset>("Privacy_CN")!.text,
        };
        Assert.Equal(expected, window.descText!.text);
        // A fallback is still reported: the reader sees a complete policy, yet exactly one warning
        // is logged for each case except Ok.
        Assert.Equal(policy == Policy.Ok ? 0 : 1, Host.Log.Warnings.Count(w => w.StartsWith("隐私协议读取失败:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A null expectation stands for the shipped text. It is used offline even when server text is
    /// present, and online when the server's text is empty.
    /// </summary>
    [Theory]
    [InlineData(false, "server text", "server text")]
    [InlineData(true, "server text", null)]
    [InlineData(false, "", null)]
    public void TheAgeRatingShowsTheServersTextOnlineAndTheShippedOneOtherwise(bool offline, string content, string? expected)
    {
        Setting.isOfflineMode = offline;
        Engine.settingData!.projectSettingData.ageTipContent = content;

        AgeTipWindow.Open();
        Host.Step();

        var window = (AgeTipWindow)AntiGUIControl.CurrentWindow!;
        Assert.Equal(expected ?? Resources.Load<TextAsset>("AgeTipOffline")!.text, window.descText!.text);
        Tap(0f, -280f);
        Assert.Empty(AntiGUIControl.CurrentWindowList);
    }

    private static void AssertAgree(bool enabled)
    {
        var privacy = Privacy;
        Assert.Equal(enabled, privacy.agreeBtn!.interactable);
        Assert.Equal(enabled ? privacy.agreeLabel!.normalColor : privacy.agreeLabel!.disableColor, privacy.agreeLabel.text!.color);
        // If both colours were the same, the check above would pass whatever the state, so they
        // are required to differ.
        Assert.NotEqual(privacy.agreeLabel.normalColor, privacy.agreeLabel.disableColor);
    }
}
