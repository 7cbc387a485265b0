/*
 * Checks how payments are allowed and recorded, using the totals in AntiSaveDB that both share.
 * Amounts are in hundredths of a yuan, so the limit of 50 yuan is 5000. A check first rolls the
 * stored date over, then holds the amount against the limits of the player's age range; recording
 * adds to the totals without asking about limits. The rules' date is fixed before each test,
 * because ages and periods depend on it.
 */
using AntiAddiction.Tests.Support;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Windows;

namespace AntiAddiction.Tests.Core;

/// <summary>The payment check and record against the stand-in's limits ([8, 16): once 50, month 200 yuan; [16, 18): once 100, month 400), and the roll-over.</summary>
public sealed class PaymentLimitTests : LimitsFixture
{
    /// <summary>
    /// On this date the birthdays used below give ages of 10, 17, 5 and 35.
    /// </summary>
    private static readonly DateTime Friday = new(2025, 3, 14, 12, 0, 0);

    public PaymentLimitTests() => SetRulesTime(Friday);

    [Fact]
    public void AMinorOfTenIsHeldToTheOnceAndMonthLimits()
    {
        Player("2014-06-15");

        Assert.False(Engine.CheckPayAvailable(6000));
        Assert.Equal(AddictionWarningWindow.TextOf(WarningType.limitPayOnce), ShownWarning());
        // Closed so that the window found further down can only come from the second refusal.
        AntiGUIControl.CloseAllWindows();
        Assert.True(Engine.CheckPayAvailable(5000));
        // Four times 5000 brings the month to 20000, its whole limit, so even 100 more is refused.
        for (var i = 0; i < 4; i++)
            Engine.RecordPayAmount(5000);

        Assert.False(Engine.CheckPayAvailable(100));
        Assert.True(IsShown(AddictionWarningWindow.WINDOW_NAME));
        Assert.Equal((20000, 20000), (AntiSaveDB.PayAmount_Month, AntiSaveDB.PayAmount_Permanent));
        Assert.Contains(Host.Log.Lines, l => l.Message == "当月充值金额：20000");
    }

    public enum Who
    {
        Seventeen,
        OutOfRange,
        Guest,
        Unregistered,
        Adult,
    }

    /// <summary>
    /// A limit includes its own amount: 10000 passes and 10001 does not. The five-year-old is below
    /// the lowest range and so is not limited, while a guest and an unregistered player are refused
    /// even 1.
    /// </summary>
    [Theory]
    [InlineData(Who.Seventeen, 10000, true)]
    [InlineData(Who.Seventeen, 10001, false)]
    [InlineData(Who.OutOfRange, 900000, true)]
    [InlineData(Who.Guest, 1, false)]
    [InlineData(Who.Unregistered, 1, false)]
    [InlineData(Who.Adult, 900000, true)]
    public void EachPlayerIsHeldToTheirRange(Who who, int amount, bool allowed)
    {
        // Unregistered has no case, so that player keeps the state the fixture starts with.
        switch (who)
        {
            case Who.Seventeen: Player("2007-06-15"); break;
            case Who.OutOfRange: Player("2020-01-01"); break;
            case Who.Guest: Player("", guest: true); break;
            case Who.Adult: Player("1990-01-01"); break;
        }

        Assert.Equal(allowed, Engine.CheckPayAvailable(amount));
        // The warning window belongs to a broken limit; the guest and the unregistered player are
        // refused without it.
        Assert.Equal(who == Who.Seventeen && !allowed, IsShown(AddictionWarningWindow.WINDOW_NAME));

        Engine.RecordPayAmount(amount);
        // Recording does not depend on the check: refused amounts are added too, and only the
        // adult's is left out.
        Assert.Equal(who == Who.Adult ? 0 : amount, AntiSaveDB.PayAmount_Permanent);
    }

    [Fact]
    public void BeforeInitialisationEveryPaymentPassesAndIsStillRecorded()
    {
        // The new run has had no init, so the limits of a ten-year-old are not applied.
        Restart(_ => { });
        Player("2014-06-15");

        Assert.True(Engine.CheckPayAvailable(900000));
        Engine.RecordPayAmount(900000);

        Assert.Equal(900000, AntiSaveDB.PayAmount_Day);
    }

    [Fact]
    public void NegativeAndHugeAmountsCannotUndoOrWrapTheLimits()
    {
        Player("2014-06-15");

        Assert.False(Engine.CheckPayAvailable(-5000));
        Engine.RecordPayAmount(-5000);
        Assert.Equal(0, AntiSaveDB.PayAmount_Permanent);
        Assert.Contains(Host.Log.Warnings, w => w.StartsWith("[AntiAddiction] 充值金额不能为负数", StringComparison.Ordinal));

        // 100 + int.MaxValue would wrap to a negative sum that looks lower than the month's limit.
        // The recorded total stops at int.MaxValue instead.
        AntiSaveDB.PayAmount_Month = 100;
        Assert.False(Engine.CheckPayAvailable(int.MaxValue));
        Engine.RecordPayAmount(int.MaxValue);
        Engine.RecordPayAmount(int.MaxValue);
        Assert.Equal(int.MaxValue, AntiSaveDB.PayAmount_Month);
    }

    public enum Stored
    {
        FirstRun,
        EarlierSameMonth,
        LastMonth,
        LastYear,
        SundayBeforeMonday,
        MondayBeforeTuesday,
        Tomorrow,
    }

    /// <summary>
    /// The last four columns are what remains of 10, 5, 50 and 70: an ended period goes to 0 and
    /// the others keep their totals. Weeks start on Monday, so going from 16 to 17 March clears the
    /// week and from 17 to 18 March does not. A stored date ahead of the clock clears nothing.
    /// </summary>
    [Theory]
    [InlineData(Stored.FirstRun, 2025, 3, 14, 0, 0, 0, 0)]
    [InlineData(Stored.EarlierSameMonth, 2025, 3, 14, 0, 5, 50, 70)]
    [InlineData(Stored.LastMonth, 2025, 3, 14, 0, 0, 0, 70)]
    [InlineData(Stored.LastYear, 2025, 1, 2, 0, 5, 0, 0)] // 31 December and 2 January share the week of 30 December
    [InlineData(Stored.SundayBeforeMonday, 2025, 3, 17, 0, 0, 50, 70)]
    [InlineData(Stored.MondayBeforeTuesday, 2025, 3, 18, 0, 5, 50, 70)]
    [InlineData(Stored.Tomorrow, 2025, 3, 14, 10, 5, 50, 70)]
    public void TheRollOverStartsOnlyThePeriodsThatEnded(Stored stored, int year, int month, int day, int dayTotal, int weekTotal, int monthTotal, int yearTotal)
    {
        Player("2014-06-15");
        SetRulesTime(new DateTime(year, month, day, 12, 0, 0));
        var storedDate = stored switch
        {
            Stored.EarlierSameMonth => new DateTime(2025, 3, 12),
            Stored.LastMonth => new DateTime(2025, 2, 27),
            Stored.LastYear => new DateTime(2024, 12, 31),
            Stored.SundayBeforeMonday => new DateTime(2025, 3, 16),
            Stored.MondayBeforeTuesday => new DateTime(2025, 3, 17),
            Stored.Tomorrow => new DateTime(2025, 3, 15),
            _ => default,
        };
        // The first run writes no stored date, so the default from the switch is not used.
        if (stored != Stored.FirstRun)
            (AntiSaveDB.PayYear, AntiSaveDB.PayMonth, AntiSaveDB.PayDay) = (storedDate.Year, storedDate.Month, storedDate.Day);
        (AntiSaveDB.PayAmount_Day, AntiSaveDB.PayAmount_Week, AntiSaveDB.PayAmount_Month, AntiSaveDB.PayAmount_Year, AntiSaveDB.PayAmount_Permanent) = (10, 5, 50, 70, 90);

        Engine.CheckPayDate();

        Assert.Equal((dayTotal, weekTotal, monthTotal, yearTotal, 90), (AntiSaveDB.PayAmount_Day, AntiSaveDB.PayAmount_Week, AntiSaveDB.PayAmount_Month, AntiSaveDB.PayAmount_Year, AntiSaveDB.PayAmount_Permanent));
        // PayWeek holds the day of the week counted from Sunday as 0, so 14 March 2025 gives 5.
        Assert.Equal((year, month, day, (int)new DateTime(year, month, day).DayOfWeek), (AntiSaveDB.PayYear, AntiSaveDB.PayMonth, AntiSaveDB.PayDay, AntiSaveDB.PayWeek));
    }

    [Fact]
    public void YesterdaysTotalsDoNotRefuseTodaysPayment()
    {
        Player("2014-06-15");
        HoldDayLimit(10000);
        (AntiSaveDB.PayYear, AntiSaveDB.PayMonth, AntiSaveDB.PayDay) = (2025, 3, 13);
        AntiSaveDB.PayAmount_Day = 10000;

        // This passes only because the date rolls over before the limit is compared: yesterday's
        // 10000 would leave no room for 5000.
        Assert.True(Engine.CheckPayAvailable(5000));
        Assert.Equal(0, AntiSaveDB.PayAmount_Day);
    }

    [Fact]
    public void TheRemainingAmountIsNeverNegative()
    {
        Player("2014-06-15");
        HoldDayLimit(10000);
        AntiSaveDB.PayAmount_Day = 12000;

        // 10000 - 12000 would be -2000, but the answer stops at 0. The -1 below is kept for a
        // period without a limit, and for Once, which has no running total.
        Assert.Equal(0, Engine.RemainPayAmount(PayLimitType.Day));
        Assert.Equal(-1, Engine.RemainPayAmount(PayLimitType.Year));
        Assert.Equal(-1, Engine.PayAmount(PayLimitType.Once));
    }

    /// <summary>
    /// Replaces the pay settings with a single range that holds the ten-year-old and has one limit,
    /// of type 1, which counts as the day's. No once or month limit is left to affect the result.
    /// </summary>
    private void HoldDayLimit(int limit) =>
        Engine.settingData!.generalSettingData.paySetting = new AntiPaySetting
        {
            limitSettings = new[] { new AntiPayRange { minAge = 8, maxAge = 16, payDatas = new() { datas = new[] { new AntiPayData { payLimitType = 1, limitValue = limit } } } } },
        };
}
