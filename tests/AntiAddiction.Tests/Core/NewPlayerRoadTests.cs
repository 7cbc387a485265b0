/*
 * Plays a new player's first session: the warning, a refused registration, an accepted one and the
 * play-time display. The steps depend on each other, so StepUntil waits for the window or the
 * saved birthday to change before the next one goes on.
 */
using System.Numerics;
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Widgets;
using Tarn.AntiAddiction.Windows;

namespace AntiAddiction.Tests.Core;

/// <summary>A new player's road against the stand-in, through taps: warned, refused once, verified as a minor, then counted down.</summary>
public sealed class NewPlayerRoadTests : AntiHostFixture
{
    [Fact]
    public void AnUnregisteredPlayerIsWarnedRegistersAsAMinorAndSeesTheCountDown()
    {
        AntiSaveDB.HasAgreePrivacy = true;
        InitAndLoad();
        Engine.StartSystem();
        StepUntil(() => ShownWarning()?.StartsWith("你尚未实名认证", StringComparison.Ordinal) ?? false);

        Tap(0f, -280f);
        Assert.True(IsShown(AddictionRegisterWindow.WINDOW_NAME));
        var window = (AddictionRegisterWindow)AntiGUIControl.CurrentWindow!;

        // The fitting check character is 9, so the 0 makes the number wrong and no birthday may be
        // saved.
        Type(window, "测试用户", AntiUtilTests.Number18("11", "20100615")[..17] + "0");
        // The window taking input again marks the end of the refused attempt.
        StepUntil(() => window.canvasGroup!.interactable);
        Assert.True(IsShown(AddictionRegisterWindow.WINDOW_NAME));
        Assert.Equal("", AntiSaveDB.BirthDay);

        Type(window, "测试用户", AntiUtilTests.Number18("11", "20100615"));
        StepUntil(() => AntiSaveDB.BirthDay.Length > 0);
        Assert.Equal("2010-06-15", AntiSaveDB.BirthDay);
        Assert.StartsWith("实名认证成功。你是未成年玩家", ShownWarning());

        Tap(0f, -280f);
        Host.StepSeconds(1.2f);

        var display = Engine.AntiUILayer!.GetComponentsInChildren<AntiTimeUI>().Single();
        Assert.True(display.child!.sceneObject.activeSelf);
        Assert.Equal("今日已玩0分钟/可玩90分钟", display.contentText!.text);
        Assert.False(Host.QuitRequested);
    }

    /// <summary>
    /// Fills the fields directly; only the submission goes through a tap.
    /// </summary>
    private void Type(AddictionRegisterWindow window, string name, string number)
    {
        window.nameInputField!.text = name;
        window.idInputField!.text = number;
        Tap(190f, -270f);
    }

    /// <summary>
    /// Offsets count from the middle of a 1920 x 1080 screen: (0, -280) is clicked at (960, 260).
    /// </summary>
    private void Tap(float x, float y) => Host.Click(new Vector2(960f + x, 540f + y));
}
