using AntiAddiction.Tests.Support;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Windows;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Core;

/// <summary>The start-up check after <c>StartSystem</c>: who is asked about holidays, what follows each reply, audit mode and the offline build.</summary>
public sealed class StartupCheckTests : AntiHostFixture
{
    private static bool PrivacyShown => IsShown(AddictionPrivacyWindow.WINDOW_NAME);

    /// <summary>
    /// Compares the text, because the curfew and registration notices use the same warning window.
    /// </summary>
    private static bool HolidayWarned => ShownWarning() == AddictionWarningWindow.FailHolidayText;

    public enum Player
    {
        Unregistered,
        Minor,
        Adult,
    }

    /// <summary>
    /// At the fixture's date the minor is 12 and the adult 34. An unregistered player gets the same
    /// 3600-second budget as a minor but a different notice.
    /// </summary>
    [Theory]
    [InlineData(Player.Adult, 0, null)]
    [InlineData(Player.Unregistered, 3600, "你尚未实名认证。")]
    [InlineData(Player.Minor, 3600, "现在不是允许游戏的时段")]
    public void OnlyAPlayerWhoIsNotAnAdultIsAskedAboutHolidays(Player player, int budget, string? notice)
    {
        AntiSaveDB.BirthDay = player switch
        {
            Player.Adult => "1990-05-01",
            Player.Minor => "2012-05-01",
            _ => "",
        };
        Service.HolidayMode = 2;

        RunStartupCheck();

        // Friday 20:00 in the rules' zone: holiday mode 2 takes the weekend rule, whose period starts at 20:30:15.
        Assert.Equal(player == Player.Adult ? 0 : 1, Service.Received.Count(r => r.Path == AntiServiceServer.HolidayPath));
        Assert.Equal(budget, Engine.timeLimitData?.limitAccumulativeValue ?? 0);
        Assert.Equal(player == Player.Adult ? 0 : 2025, AntiSaveDB.PayYear);
        if (notice is null)
            Assert.Null(ShownWarning());
        else
            Assert.StartsWith(notice, ShownWarning());
        Assert.True(PrivacyShown);
        Assert.Equal(player != Player.Adult, Host.Log.Lines.Any(l => l.Message == "holidayMode:2"));
        Assert.DoesNotContain(Host.Log.Lines, l => l.Message.Contains("mode 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// The modes cover a refused connection, an error status, unusable bodies and a reply slower
    /// than the one-second time-out. All must leave the dates and limits untouched.
    /// </summary>
    [Theory]
    [InlineData(ReplyMode.Refused)]
    [InlineData(ReplyMode.ServerError)]
    [InlineData(ReplyMode.Garbage)]
    [InlineData(ReplyMode.Empty)]
    [InlineData(ReplyMode.Slow)]
    public void AFailedHolidayRequestWarnsRollsNothingOverAndStillAsksForPrivacy(ReplyMode mode)
    {
        Service.SetMode(AntiServiceServer.HolidayPath, mode);

        RunStartupCheck();

        Assert.True(HolidayWarned);
        Assert.Equal(0, AntiSaveDB.PayYear);
        Assert.Null(Engine.timeLimitData);
        Assert.True(PrivacyShown);
    }

    [Fact]
    public void AnAgreedPlayerIsNotAskedForPrivacyAgain()
    {
        AntiSaveDB.HasAgreePrivacy = true;

        RunStartupCheck();

        Assert.Equal(2025, AntiSaveDB.PayYear);
        Assert.False(PrivacyShown);
    }

    [Fact]
    public void InAuditModeTheKindTipsComeFirstAndTheirClosingStartsTheCheck()
    {
        Setting.isApplyAuditMode = true;
        InitAndLoad();

        Engine.StartSystem();
        // The second start must not lead to a second check: closing the tips yields a single
        // holiday request.
        Engine.StartSystem();
        // Longer than the one-second delay, so the missing request shows that the check waits for
        // the window and not for time.
        Host.StepSeconds(1.5f);

        Assert.True(IsShown(AddictionKindTipsWindow.WINDOW_NAME));
        Assert.DoesNotContain(Service.Received, r => r.Path == AntiServiceServer.HolidayPath);

        AntiGUIControl.CloseWindow(AddictionKindTipsWindow.WINDOW_NAME);
        StepUntil(() => PrivacyShown);

        Assert.Single(Service.Received, r => r.Path == AntiServiceServer.HolidayPath);
        Assert.True(IsShown(AddictionRegisterWindow.WINDOW_NAME));
    }

    /// <summary>
    /// Outside audit mode starts are not merged: two calls give two requests, and none goes out at
    /// 0.9 s.
    /// </summary>
    [Fact]
    public void EachStartSchedulesOneMoreCheckASecondLater()
    {
        InitAndLoad();

        Engine.StartSystem();
        Engine.StartSystem();
        Host.StepSeconds(0.9f);
        Assert.DoesNotContain(Service.Received, r => r.Path == AntiServiceServer.HolidayPath);
        StepUntil(() => Host.Log.Lines.Count(l => l.Message == "holidayMode:0") == 2);
        Assert.Equal(2, Service.Received.Count(r => r.Path == AntiServiceServer.HolidayPath));
    }

    /// <summary>
    /// Either the offline flag or an empty project name is enough to keep the module from asking.
    /// </summary>
    [Theory]
    [InlineData(true, "tarn-test")]
    [InlineData(false, "")]
    public void WithoutWebSettingsTheCheckAsksNothingAndShowsNothing(bool offline, string projectName)
    {
        Setting.isOfflineMode = offline;
        Setting.projectName = projectName;
        Engine.InitSystem(null, "", null);

        Engine.StartSystem();
        Host.StepSeconds(2f);

        Assert.Empty(Service.Received);
        Assert.Empty(AntiGUIControl.CurrentWindowList);
        Assert.Null(Engine.timeLimitData);
        Assert.Single(Host.Log.Lines, l => l.Message == "[AntiAddiction] 无网络设置，启动检查只检查隐私");
    }

    [Fact]
    public void ASuspendedCurfewComesBackWithTheNextStartupCheck()
    {
        AntiSaveDB.BirthDay = "2012-05-01";
        Service.HolidayMode = 2;
        RunStartupCheck();
        Assert.StartsWith("现在不是允许游戏的时段", ShownWarning());
        // Clears the first notice, so the curfew is then judged by CheckTimeLimitQuantum alone.
        AntiGUIControl.CloseAllWindows();

        Engine.StopLimitTimePeriod();
        Assert.False(Engine.CheckTimeLimitQuantum());

        Engine.StartDelayCheck();
        // Waits for a count of two because RunStartupCheck already logged this line once.
        StepUntil(() => Host.Log.Lines.Count(l => l.Message == "holidayMode:2") == 2);

        Assert.True(Engine.CheckTimeLimitQuantum());
        Assert.True(Engine.timeLimitData!.isLimitTimePeriod);
    }

    private void RunStartupCheck()
    {
        InitAndLoad();
        Engine.StartSystem();
        Host.StepSeconds(1.1f);
        // Any one outcome ends the wait: an agreed player never sees the privacy window, so there
        // PayYear ends it. The five frames after it let the remaining effects of the same check
        // land before the assertions.
        StepUntil(() => PrivacyShown || AntiSaveDB.PayYear != 0 || HolidayWarned);
        Host.StepFrames(5);
    }
}
