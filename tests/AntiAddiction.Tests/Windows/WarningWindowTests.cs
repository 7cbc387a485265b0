/*
 * Opens the module's warning, tips and message box windows through their static Open methods,
 * closes them and checks what the closing set off. Most closings are taps at a point on the
 * fixture's screen; two tests close through AntiGUIControl or the window's back action instead.
 * The outcome is read from the host's quit flag and log, the windows shown and the engine's
 * scheduled calls.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Windows;

namespace AntiAddiction.Tests.Windows;

/// <summary>Every warning's text and what its closing does, through a tap on its button.</summary>
public sealed class WarningWindowTests : AntiWindowFixture
{
    /// <summary>
    /// The one effect a warning's closing is expected to have; Nothing means that none of the other
    /// three may occur.
    /// </summary>
    public enum Then
    {
        Nothing,
        Quit,
        RealName,
        Recheck,
    }

    private const string PayText = "未满16周岁的玩家单次充值不超过50元，每月不超过200元。";

    /// <summary>
    /// Each row pairs a warning with its exact text and closing effect. The last row casts a bare
    /// number to the enum, to check that such a value still opens and closes without an effect.
    /// </summary>
    public static TheoryData<WarningType, string, Then> Warnings => new()
    {
        { WarningType.warning, "你尚未实名认证。未成年玩家每天最多游戏90分钟，每天22点至次日8点不能游戏。未满16周岁的玩家单次充值不超过50元，每月不超过200元。", Then.RealName },
        { WarningType.timeEnd, "今天的游戏时间已经用完（1），请休息一下，明天再来。", Then.Quit },
        { WarningType.limitTime, "现在不是允许游戏的时段，请在规定时段内游戏。", Then.Quit },
        { WarningType.underAgeWarning, "实名认证成功。你是未成年玩家，未成年玩家每天最多游戏90分钟，每天22点至次日8点不能游戏。", Then.Recheck },
        { WarningType.limitPayOnce, PayText, Then.Nothing },
        { WarningType.limitPayDay, PayText, Then.Nothing },
        { WarningType.limitPayWeek, PayText, Then.Nothing },
        { WarningType.limitPayMonth, PayText, Then.Nothing },
        { WarningType.limitPayYear, PayText, Then.Nothing },
        { WarningType.limitPayPermanent, PayText, Then.Nothing },
        { WarningType.noData, "没有找到今天的防沉迷规则，游戏将关闭。", Then.Quit },
        { WarningType.failAnitSettingData, "获取防沉迷信息失败,请检查网络连接", Then.Quit },
        { WarningType.failHolidayData, "获取节假日信息失败,请检查网络连接", Then.Quit },
        { (WarningType)13, "", Then.Nothing },
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void EachWarningShowsItsTextAndItsClosingDoesItsAction(WarningType type, string text, Then then)
    {
        Assert.True(AddictionWarningWindow.Open(type));
        Host.Step();
        Assert.Equal(text, ShownWarning());

        Tap(0f, -280f);

        Assert.False(IsShown(AddictionWarningWindow.WINDOW_NAME));
        // Every effect is compared with the expected one, so a row also fails on an extra effect:
        // for Recheck the call must be scheduled, with no quit and no real-name window.
        Assert.Equal(then == Then.Quit, Host.QuitRequested);
        Assert.Equal(then == Then.Quit, Host.Log.Lines.Any(l => l.Message == "关闭游戏"));
        Assert.Equal(then == Then.RealName, IsShown(AddictionRegisterWindow.WINDOW_NAME));
        Assert.Equal(then == Then.Recheck, Engine.IsScheduled("CheckTimeLimitState"));
    }

    [Fact]
    public void AWarningAskedForWhileOneIsShownIsDroppedAndClosingTheShownOneQuits()
    {
        Assert.True(AddictionWarningWindow.Open(WarningType.limitTime));
        Assert.False(AddictionWarningWindow.Open(WarningType.limitPayDay));
        Assert.Equal("现在不是允许游戏的时段，请在规定时段内游戏。", ShownWarning());

        // This closes the window without a tap, and the quit belongs to limitTime, the warning
        // shown. The empty list afterwards shows that the refused warning was not queued.
        AntiGUIControl.CloseWindow(AddictionWarningWindow.WINDOW_NAME);

        Assert.True(Host.QuitRequested);
        Assert.Empty(AntiGUIControl.CurrentWindowList);
    }

    [Fact]
    public void TheBackActionClosesAWindowWithItsClosingAction()
    {
        AddictionWarningWindow.Open(WarningType.timeEnd);

        AntiGUIControl.CurrentWindow!.BackScreen();

        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void TheKindTipsRunTheirClosingActionOnceAndForgetIt()
    {
        var runs = 0;
        AddictionKindTipsWindow.Open(KindTipsType.warning, () => runs++);
        // The refused call adds 10 rather than 1, so a wrongly kept callback would show in the
        // final count.
        Assert.False(AddictionKindTipsWindow.Open(KindTipsType.warning, () => runs += 10));
        var window = (AddictionKindTipsWindow)AntiGUIControl.CurrentWindow!;
        Assert.StartsWith("你尚未实名认证。", window.contentText!.text);

        Tap(0f, -280f);
        // Reopening without a callback and closing again must leave the count at 1, which proves
        // the first callback was not kept.
        AddictionKindTipsWindow.Open(KindTipsType.warning, onClose: null);
        Tap(0f, -280f);

        Assert.Equal(1, runs);
        Assert.False(Host.QuitRequested);
    }

    [Fact]
    public void AMessageBoxOpenedWithATitleOnlyKeepsTheEarlierText()
    {
        AntiMessageBoxWindow.Open(new object?[] { "联系方式", "客服邮箱" });
        Tap(0f, -160f);
        Assert.False(AntiMessageBoxWindow.IsOpen());

        // The array holds the title, then the text; with one element only the title is replaced.
        AntiMessageBoxWindow.Open(new object?[] { "提示" });

        var box = (AntiMessageBoxWindow)AntiGUIControl.CurrentWindow!;
        Assert.Equal(("提示", "客服邮箱"), (box.title!.text, box.infomation!.text));
        Assert.True(AntiMessageBoxWindow.IsOpen());
    }
}
