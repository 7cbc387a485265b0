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

    private static bool HolidayWarned => ShownWarning() == AddictionWarningWindow.FailHolidayText;

    public enum Player
    {
        Unregistered,
        Minor,
        Adult,
    }

    [Theory]
    [InlineData(Player.Adult, new string[0])]
    [InlineData(Player.Unregistered, new[] { "CheckTimeLimit 2", "CheckPayDate" })]
    [InlineData(Player.Minor, new[] { "CheckTimeLimit 2", "CheckPayDate" })]
    public void OnlyAPlayerWhoIsNotAnAdultIsAskedAboutHolidays(Player player, string[] rules)
    {
        AntiSaveDB.BirthDay = player switch
        {
            Player.Adult => "1990-05-01",
            Player.Minor => "2012-05-01",
            _ => "",
        };
        Service.HolidayMode = 2;

        RunStartupCheck();

        Assert.Equal(player == Player.Adult ? 0 : 1, Service.Received.Count(r => r.Path == AntiServiceServer.HolidayPath));
        Assert.Equal(rules, Calls.Where(c => c.StartsWith("Check", StringComparison.Ordinal)));
        Assert.True(PrivacyShown);
        Assert.Equal(player != Player.Adult, Host.Log.Lines.Any(l => l.Message == "holidayMode:2"));
        Assert.DoesNotContain(Host.Log.Lines, l => l.Message.Contains("mode 2", StringComparison.Ordinal));
    }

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
        Assert.DoesNotContain("CheckPayDate", Calls);
        Assert.DoesNotContain(Calls, c => c.StartsWith("CheckTimeLimit", StringComparison.Ordinal));
        Assert.True(PrivacyShown);
    }

    [Fact]
    public void AnAgreedPlayerIsNotAskedForPrivacyAgain()
    {
        AntiSaveDB.HasAgreePrivacy = true;

        RunStartupCheck();

        Assert.Contains("CheckPayDate", Calls);
        Assert.False(PrivacyShown);
    }

    [Fact]
    public void InAuditModeTheKindTipsComeFirstAndTheirClosingStartsTheCheck()
    {
        Setting.isApplyAuditMode = true;
        InitAndLoad();

        Engine.StartSystem();
        Engine.StartSystem();
        Host.StepSeconds(1.5f);

        Assert.True(IsShown(AddictionKindTipsWindow.WINDOW_NAME));
        Assert.DoesNotContain(Service.Received, r => r.Path == AntiServiceServer.HolidayPath);

        AntiGUIControl.CloseWindow(AddictionKindTipsWindow.WINDOW_NAME);
        StepUntil(() => PrivacyShown);

        Assert.Single(Service.Received, r => r.Path == AntiServiceServer.HolidayPath);
        Assert.Contains("CheckTimeLimit 0", Calls);
    }

    [Fact]
    public void EachStartSchedulesOneMoreCheckASecondLater()
    {
        InitAndLoad();

        Engine.StartSystem();
        Engine.StartSystem();
        Host.StepSeconds(0.9f);
        Assert.DoesNotContain(Service.Received, r => r.Path == AntiServiceServer.HolidayPath);
        StepUntil(() => Service.Received.Count(r => r.Path == AntiServiceServer.HolidayPath) == 2 && Calls.Count(c => c == "CheckPayDate") == 2);
    }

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
        Assert.DoesNotContain(Calls, c => c.StartsWith("Check", StringComparison.Ordinal));
        Assert.Single(Host.Log.Lines, l => l.Message == "[AntiAddiction] 无网络设置，启动检查只检查隐私");
    }

    [Fact]
    public void ARegisteredPlayersCurfewIsRestoredOnlyOnceLimitsExist()
    {
        AntiSaveDB.BirthDay = "2012-05-01";
        RunStartupCheck();
        Assert.DoesNotContain("RestoreLimitTimePeriod", Calls);

        Engine.timeLimitData = new Tarn.AntiAddiction.Records.AntiTimeLimitSetting();
        Engine.StartDelayCheck();
        StepUntil(() => Calls.Count(c => c == "CheckPayDate") == 2);

        Assert.Contains("RestoreLimitTimePeriod", Calls);
    }

    private void RunStartupCheck()
    {
        InitAndLoad();
        Engine.StartSystem();
        Host.StepSeconds(1.1f);
        StepUntil(() => PrivacyShown || Calls.Contains("CheckPayDate") || HolidayWarned);
        Host.StepFrames(5);
    }
}
