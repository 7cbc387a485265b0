/*
 * Checks how play time is limited: which rule applies today, how game time becomes counted
 * seconds, and when the budget or the curfew opens a notice. The usual test sets a player, puts
 * limits straight into Engine.timeLimitData, then steps frames or calls one check directly.
 * Accounting prepares the tests that run on frames and Frame advances them, so Accounting has to
 * come first. The counts are held by AntiSaveDB and the open windows by AntiGUIControl, both
 * reached statically, so most results are read from there and not from a return value.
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

namespace AntiAddiction.Tests.Core;

/// <summary>Today's rule, the accounting on game time, minutes, the curfew, zones, the clock moved and the notices held back.</summary>
public sealed class TimeLimitTests : LimitsFixture
{
    /// <summary>
    /// Makes the player twelve years old on the March 2025 dates set here, an age the limits apply
    /// to.
    /// </summary>
    private const string Minor = "2012-05-01";
    private static readonly DateTime Friday = new(2025, 3, 14, 20, 0, 0);

    /// <summary>
    /// Picks the shape of the first rule in the list; the second rule is the same fallback except
    /// for SecondRuleByMode.
    /// </summary>
    public enum Rules
    {
        SecondRuleByMode,
        WeekendRuleOnWednesday,
        DayRuleWithoutDay,
        UnknownCondition,
        NoMatch,
    }

    /// <summary>
    /// The budget -1 stands for no rule found. A rule is passed over when its limitMode lacks the
    /// asked mode, and also when it matches the mode but yields no limit for the day, so a matching
    /// first rule does not end the search by itself.
    /// </summary>
    [Theory]
    [InlineData(Rules.SecondRuleByMode, 2, 222)]
    [InlineData(Rules.WeekendRuleOnWednesday, 0, 333)]
    [InlineData(Rules.DayRuleWithoutDay, 0, 333)]
    [InlineData(Rules.UnknownCondition, 0, 333)]
    [InlineData(Rules.NoMatch, 7, -1)]
    public void TheFirstRuleForTheModeThatYieldsALimitWins(Rules rules, int holidayMode, int budget)
    {
        // A Wednesday, day 3, which the week list of 6 and 0 below does not hold; mode 0 matches
        // that rule, yet the search goes on to 333.
        SetRulesTime(new DateTime(2025, 3, 12, 12, 0, 0));
        var fallback = new SingleTimeLimitData { limitMode = new[] { 0, 2 }, dayLimitData = new() { setting = Day(333) } };
        // UnknownCondition and NoMatch share the last arm. With mode 0 that rule is skipped for
        // its condition 2 and the fallback answers; with mode 7 neither rule lists the mode and
        // the result is null.
        var first = rules switch
        {
            Rules.SecondRuleByMode => new SingleTimeLimitData { limitMode = new[] { 1 }, dayLimitData = new() { setting = Day(111) } },
            Rules.WeekendRuleOnWednesday => new SingleTimeLimitData
            {
                limitMode = new[] { 0 },
                limitCondition = 1,
                weekLimitData = new() { weekDataList = new[] { new AntiTimeLimitData_WeekData { week = new[] { 6, 0 }, setting = Day(111) } } },
            },
            Rules.DayRuleWithoutDay => new SingleTimeLimitData { limitMode = new[] { 0 }, dayLimitData = null! },
            _ => new SingleTimeLimitData { limitMode = new[] { 0 }, limitCondition = 2, dayLimitData = new() { setting = Day(111) } },
        };
        var second = rules == Rules.SecondRuleByMode
            ? new SingleTimeLimitData { limitMode = new[] { 0, 2 }, dayLimitData = new() { setting = Day(222) } }
            : fallback;

        var chosen = Engine.GetTimeLimitData(new AntiTimeLimitData { settings = new[] { first, second } }, holidayMode);

        Assert.Equal(budget, chosen?.limitAccumulativeValue ?? -1);
    }

    [Fact]
    public void EachStepCountsWholeSecondsAndCarriesTheRest()
    {
        var store = Accounting(Day(5400));
        var changes = 0;
        void Count() => changes++;
        AntiAddictionSystem.OnPlayTimeChanged += Count;
        try
        {
            // 63.6 × 0.25 s makes 15.9 s: 15 are counted with one event, and 0.9 s is carried into
            // the next step.
            Frame(63.6f);
            Assert.Equal((15, 1), (AntiSaveDB.PlaySeconds, changes));
            // Taken after the first step, so the comparison below shows that the second step saves
            // too.
            var saves = store.Saves;

            // 14.2 s more: 15.1 s since the last counted second, 14.2 s since the last step.
            Frame(56.8f);
            Assert.Equal((30, 2), (AntiSaveDB.PlaySeconds, changes));
            Assert.True(store.Saves > saves);

            // At time scale 0 these 200 frames are 50 s of real time but no game time, so neither
            // the count nor the event moves.
            Time.timeScale = 0f;
            Host.StepFrames(200, 0.25f);
            Assert.Equal((30, 2), (AntiSaveDB.PlaySeconds, changes));
        }
        finally
        {
            AntiAddictionSystem.OnPlayTimeChanged -= Count;
        }
    }

    /// <summary>
    /// A step needs more than 15 s. The first frame brings exactly 60 × 0.25 = 15.0 s and counts
    /// nothing; the next adds 0.25 s, and 15 of the 15.25 s are counted.
    /// </summary>
    [Fact]
    public void FifteenSecondsExactlyCountNothingYet()
    {
        Accounting(Day(5400));

        Frame(60f);
        Assert.Equal(0, AntiSaveDB.PlaySeconds);

        Frame(1f);
        Assert.Equal(15, AntiSaveDB.PlaySeconds);
    }

    [Fact]
    public void CountingStopsOnceTheBudgetIsUsedUp()
    {
        Accounting(Day(60));

        // Each frame is 16 s, so the count runs 16, 32, 48, 64 and passes the budget of 60 at the
        // fourth. The overshoot stays in the count; it is not cut back to 60.
        for (var step = 0; step < 4; step++)
            Frame(64f);
        Assert.True(Engine.isTimeEnd);
        var counted = AntiSaveDB.PlaySeconds;

        Frame(64f);
        Frame(64f);

        Assert.Equal((64, counted), (counted, AntiSaveDB.PlaySeconds));
        Assert.StartsWith("今天的游戏时间已经用完", ShownWarning());
    }

    /// <summary>
    /// Without a birthday the player is unregistered, and time is recorded only when the guest flag
    /// is set as well.
    /// </summary>
    [Theory]
    [InlineData("1990-01-01", false)]
    [InlineData("", false)]
    [InlineData("", true)]
    public void AdultsAndUnregisteredPlayersAreNeverCounted(string birthday, bool guest)
    {
        Accounting(Day(5400));
        Player(birthday, guest);

        Frame(64f);
        Frame(64f);

        // Two steps of 16 s each; a guest's time goes to the guest count.
        Assert.Equal((guest ? 32 : 0, 0), (AntiSaveDB.GuestPlaySeconds, AntiSaveDB.PlaySeconds));
    }

    /// <summary>
    /// 5430 s is 90.5 minutes and gives 91, while 5399 s played is 89.98 minutes and gives 89. One
    /// second before the end the two figures therefore still differ by a minute.
    /// </summary>
    [Theory]
    [InlineData(5400, 89, 90, 1)]
    [InlineData(5430, 89, 91, 1)]
    [InlineData(5400, 5399, 90, 89)]
    public void MinutesRoundTheAllowanceUpAndThePlayDown(int budget, int played, int allowed, int playedMinutes)
    {
        Player(Minor);
        Engine.timeLimitData = Day(budget);
        AntiSaveDB.PlaySeconds = played;

        Assert.Equal((allowed, playedMinutes), (Engine.AllowPlayMinutes, Engine.PlayedMinutes));
    }

    [Fact]
    public void TheTimeEndNoticeOpensAfterTheBudget()
    {
        Accounting(Day(5400));
        // Ten seconds short of the budget, so the 16 s frame brings the count to 5406 and ends the
        // time.
        AntiSaveDB.PlaySeconds = 5390;

        Frame(64f);

        Assert.True(Engine.isTimeEnd);
        Assert.Equal(AntiSetting.Instance!.timeEndText, ShownWarning());
    }

    /// <summary>
    /// Both bounds are allowed to the second: with 8 to 22, 22:00:00 passes and 22:00:01 does not.
    /// A start later than the end means the period runs over midnight, so 20 to 2 allows 23:00 and
    /// 2:00 but not 3:00.
    /// </summary>
    [Theory]
    [InlineData(8, 22, 22, 0, 0, false)]
    [InlineData(8, 22, 8, 0, 0, false)]
    [InlineData(8, 22, 22, 0, 1, true)]
    [InlineData(8, 22, 7, 59, 59, true)]
    [InlineData(20, 2, 23, 0, 0, false)]
    [InlineData(20, 2, 3, 0, 0, true)]
    [InlineData(20, 2, 2, 0, 0, false)]
    public void TheCurfewAllowsItsPeriodWithItsBounds(int from, int to, int h, int m, int s, bool curfew)
    {
        Player(Minor);
        Engine.timeLimitData = Day(5400, (from, 0, 0), (to, 0, 0));
        SetRulesTime(new DateTime(2025, 3, 14, h, m, s));

        Assert.Equal(curfew, Engine.CheckTimeLimitQuantum());
        // The notice has to agree with the return value: it is shown exactly when the check
        // reports a curfew.
        Assert.Equal(curfew, ShownWarning() == AntiSetting.Instance!.limitHourText);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("1990-01-01", false)]
    public void GuestsAndAdultsHaveNoCurfew(string birthday, bool guest)
    {
        Player(birthday, guest);
        Engine.timeLimitData = Day(5400, (8, 0, 0), (22, 0, 0));
        // An hour past the end of the period, where a registered minor would be stopped.
        SetRulesTime(new DateTime(2025, 3, 14, 23, 0, 0));

        Assert.False(Engine.CheckTimeLimitQuantum());
        Assert.Empty(AntiGUIControl.CurrentWindowList);
    }

    /// <summary>
    /// The rules time stays at 22:30 on Friday while the machine's offset changes; weekday, curfew
    /// and stored day must follow the rules time.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(8)]
    public void OneInstantGivesTheSameRulesInEveryZone(int machineHours)
    {
        Player(Minor);
        var friday2230 = new DateTime(2025, 3, 14, 22, 30, 0);
        SetRulesTime(friday2230, TimeSpan.FromHours(machineHours));
        var weekend = new AntiTimeLimitData
        {
            settings = new[]
            {
                new SingleTimeLimitData { limitMode = new[] { 0 }, limitCondition = 1, weekLimitData = new() { weekDataList = new[] { new AntiTimeLimitData_WeekData { week = new[] { 5 }, setting = Day(777, (8, 0, 0), (22, 0, 0)) } } } },
            },
        };

        // Day 5 is Friday, so 777 shows that the weekday was read correctly. 22:30 is past the end
        // at 22:00, which is why IsInLimitTime is true.
        Engine.timeLimitData = Engine.GetTimeLimitData(weekend, 0);
        Engine.CheckDay();

        Assert.Equal(777, Engine.timeLimitData!.limitAccumulativeValue);
        Assert.True(Engine.IsInLimitTime);
        Assert.Equal("2025-03-14", AntiSaveDB.PlayDay);
    }

    /// <summary>
    /// With the clock set back from the 14th to the 13th, the 600 s are kept but the stored day
    /// becomes the 13th. A day in another format, such as 14/03/2025, is handled like an earlier
    /// one and clears the seconds.
    /// </summary>
    [Theory]
    [InlineData("2025-03-14", 14, 600, false, "2025-03-14")]
    [InlineData("2025-03-14", 13, 600, false, "2025-03-13")]
    [InlineData("2025-03-13", 14, 0, true, "2025-03-14")]
    [InlineData("2025-02-01", 14, 0, true, "2025-03-14")]
    [InlineData("14/03/2025", 14, 0, true, "2025-03-14")]
    public void OnlyAnEarlierStoredDayStartsANewDay(string stored, int today, int seconds, bool newDay, string playDay)
    {
        SetRulesTime(new DateTime(2025, 3, today, 12, 0, 0));
        AntiSaveDB.PlayDay = stored;
        AntiSaveDB.PlaySeconds = 600;

        Assert.Equal(newDay, Engine.CheckDay());

        Assert.Equal((seconds, playDay), (AntiSaveDB.PlaySeconds, AntiSaveDB.PlayDay));
    }

    /// <summary>
    /// While another warning is shown isTimeEnd stays false, so the end is put off and the next
    /// step checks again.
    /// </summary>
    [Fact]
    public void WithAnotherWarningShownTheTimeEndWaitsForTheNextStep()
    {
        Accounting(Day(60));
        AntiSaveDB.PlaySeconds = 60;
        AddictionWarningWindow.Open(WarningType.limitPayDay);

        Frame(64f);
        Assert.False(Engine.isTimeEnd);

        AntiGUIControl.CloseAllWindows();
        Frame(64f);
        Assert.True(Engine.isTimeEnd);
    }

    [Fact]
    public void WhileTheRealNameWindowIsOpenNeitherNoticeOpens()
    {
        Player(Minor);
        Engine.timeLimitData = Day(60, (8, 0, 0), (9, 0, 0));
        // Ten times the budget, so the open register window is what holds the time-end notice
        // back.
        AntiSaveDB.PlaySeconds = 600;
        AddictionRegisterWindow.Open();

        Engine.CheckTimeEnd();
        Engine.CheckTimeLimitQuantum();

        Assert.Equal(new[] { AddictionRegisterWindow.WINDOW_NAME }, AntiGUIControl.CurrentWindowList);
        Assert.False(Engine.isTimeEnd);
    }

    [Fact]
    public void TwoStateChecksLeaveOneDisplay()
    {
        Player(Minor);
        Engine.timeLimitData = Day(5400);

        Engine.CheckTimeLimitState();
        Engine.CheckTimeLimitState();

        // The state check may run repeatedly and must not stack displays, so the AntiTimeUI
        // components under the layer are counted.
        var displays = 0;
        foreach (var child in Engine.AntiUILayer!)
            displays += child.sceneObject.GetComponent<AntiTimeUI>() is null ? 0 : 1;
        Assert.Equal(1, displays);
    }

    /// <summary>
    /// A missing rule stops the player with a notice and does not mean unlimited play.
    /// </summary>
    [Fact]
    public void WithoutARuleForTodayARegisteredPlayerIsStopped()
    {
        Player(Minor);

        Engine.CheckTimeLimit(9);

        Assert.Equal(AntiSetting.Instance!.noDataText, ShownWarning());
    }

    /// <summary>A registered minor with today's limits, counted from the first frame; the store counts its saves.</summary>
    private CountingStore Accounting(AntiTimeLimitSetting limits)
    {
        var store = new CountingStore();
        // The store goes in first, because AntiSaveDB reads and writes through whichever store is
        // set; a later swap would leave the player's values in the old one.
        AntiSaveSystem.SetCustomSaveFile(store);
        Player(Minor);
        Engine.timeLimitData = limits;
        Engine.CheckDay();
        Time.timeScale = 1f;
        // This frame only starts the measuring. If its 0.25 s were counted, the 15.0 s in
        // FifteenSecondsExactlyCountNothingYet would come to 15.25 s and count.
        Host.Step(0.25f);
        return store;
    }

    /// <summary>One frame of 0.25 s real time at that time scale: 0.25 × scale seconds of game time.</summary>
    private void Frame(float timeScale)
    {
        Time.timeScale = timeScale;
        Host.Step(0.25f);
        Time.timeScale = 1f;
    }
}
