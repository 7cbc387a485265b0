using Engine;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// Minors' payment limits: the check before a payment against the limits of the player's age range
/// (a single payment, and the day, week, month, year and all-time totals kept in the store), the
/// record after it, and the roll-over of the totals to today's periods in the rules' zone (weeks
/// begin on Monday). Amounts are fen; sums are taken in 64 bits and stored clamped to the integer range.
/// </summary>
public sealed partial class AntiAddictionSystem
{
    private const string NegativeAmount = "[AntiAddiction] 充值金额不能为负数：";
    private const string DayTotalLine = "当日充值金额：";
    private const string WeekTotalLine = "当周充值金额：";
    private const string MonthTotalLine = "当月充值金额：";
    private const string YearTotalLine = "当年充值金额：";
    private const string PermanentTotalLine = "永久充值金额：";

    private static readonly PayLimitType[] CheckedPeriods =
        { PayLimitType.Once, PayLimitType.Day, PayLimitType.Week, PayLimitType.Month, PayLimitType.Year, PayLimitType.Permanent };

    /// <summary>
    /// May the player pay <paramref name="amount"/> fen now: always before initialisation and for an
    /// adult; never for a guest, an unregistered player or a negative amount (no notice); otherwise the
    /// first period whose limit the payment would pass opens its notice and refuses.
    /// </summary>
    public bool CheckPayAvailable(int amount)
    {
        if (!_hasInit)
        {
            return true;
        }

        if (IsGuest)
        {
            return false;
        }

        if (IsAdult)
        {
            return true;
        }

        if (!IsRegistered || amount < 0)
        {
            return false;
        }

        CheckPayDate();
        foreach (var period in CheckedPeriods)
        {
            var limit = CurrentLimitPayAmount(period);
            if (limit < 0)
            {
                continue;
            }

            var total = period == PayLimitType.Once ? 0L : PayAmount(period);
            if (limit < amount + total)
            {
                AddictionWarningWindow.Open(WarningFor(period));
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds a completed payment to the totals of a player who is not an adult, saves and logs them; a negative amount is ignored with a warning.</summary>
    public void RecordPayAmount(int amount)
    {
        if (IsAdult)
        {
            return;
        }

        if (amount < 0)
        {
            Log.Warning(NegativeAmount + amount);
            return;
        }

        CheckPayDate();
        AddPayAmount(amount);
        AntiSaveDB.SaveNow();
        Log.Info(DayTotalLine + AntiSaveDB.PayAmount_Day);
        Log.Info(WeekTotalLine + AntiSaveDB.PayAmount_Week);
        Log.Info(MonthTotalLine + AntiSaveDB.PayAmount_Month);
        Log.Info(YearTotalLine + AntiSaveDB.PayAmount_Year);
        Log.Info(PermanentTotalLine + AntiSaveDB.PayAmount_Permanent);
    }

    /// <summary>The player's limit for the period; -1 for an adult or when none is set.</summary>
    public int CurrentLimitPayAmount(PayLimitType limitType) => IsAdult ? -1 : GetLimitPayAmount(CurrentAge, limitType);

    /// <summary>The limit of that age and period in the web settings; -1 when none.</summary>
    public int GetLimitPayAmount(int age, PayLimitType type)
    {
        var range = GetLimitPaySetting(age);
        if (range is null)
        {
            return -1;
        }

        var service = AntiSetting.GetPayLimitType(type);
        foreach (var data in range.payDatas.datas)
        {
            if (data.payLimitType == service)
            {
                return data.limitValue;
            }
        }

        return -1;
    }

    /// <summary>The first age range holding <paramref name="age"/> (minimum inclusive, maximum exclusive), or null.</summary>
    public AntiPayRange? GetLimitPaySetting(int age)
    {
        foreach (var range in AntiSetting.Instance?.paySetting?.limitSettings ?? Array.Empty<AntiPayRange>())
        {
            if (range.minAge <= age && age < range.maxAge)
            {
                return range;
            }
        }

        return null;
    }

    public AntiPayRange? GetLimitPaySetting() => GetLimitPaySetting(CurrentAge);

    /// <summary>The stored total of a period that has one; -1 for the others.</summary>
    public int PayAmount(PayLimitType limitType) => limitType switch
    {
        PayLimitType.Day => AntiSaveDB.PayAmount_Day,
        PayLimitType.Week => AntiSaveDB.PayAmount_Week,
        PayLimitType.Month => AntiSaveDB.PayAmount_Month,
        PayLimitType.Year => AntiSaveDB.PayAmount_Year,
        PayLimitType.Permanent => AntiSaveDB.PayAmount_Permanent,
        _ => -1,
    };

    /// <summary>What may still be paid in the period; -1 without a limit, never below 0.</summary>
    public int RemainPayAmount(PayLimitType limitType)
    {
        var limit = CurrentLimitPayAmount(limitType);
        return limit < 0 ? -1 : Math.Max(0, limit - PayAmount(limitType));
    }

    /// <summary>Adds the amount to the five totals, each clamped to the integer range.</summary>
    public void AddPayAmount(int amount)
    {
        AntiSaveDB.PayAmount_Day = Clamp(AntiSaveDB.PayAmount_Day + (long)amount);
        AntiSaveDB.PayAmount_Week = Clamp(AntiSaveDB.PayAmount_Week + (long)amount);
        AntiSaveDB.PayAmount_Month = Clamp(AntiSaveDB.PayAmount_Month + (long)amount);
        AntiSaveDB.PayAmount_Year = Clamp(AntiSaveDB.PayAmount_Year + (long)amount);
        AntiSaveDB.PayAmount_Permanent = Clamp(AntiSaveDB.PayAmount_Permanent + (long)amount);
    }

    /// <summary>Sets the five totals to 0 and saves.</summary>
    public void CleanPayInfo()
    {
        AntiSaveDB.PayAmount_Day = 0;
        AntiSaveDB.PayAmount_Week = 0;
        AntiSaveDB.PayAmount_Month = 0;
        AntiSaveDB.PayAmount_Year = 0;
        AntiSaveDB.PayAmount_Permanent = 0;
        AntiSaveDB.SaveNow();
    }

    /// <summary>
    /// Rolls the totals over to today (nothing for an adult). Only a stored date earlier than today
    /// starts new periods: a new year zeroes the year, month and day totals, a new month the month
    /// and day, a new day the day, an earlier week the week. A stored date that does not read (the
    /// first run) starts them all; a later one (the clock went back) keeps the totals. The date
    /// becomes today's either way.
    /// </summary>
    public void CheckPayDate()
    {
        if (IsAdult)
        {
            return;
        }

        var today = AntiClock.Today;
        if (!TryStoredPayDate(out var stored))
        {
            AntiSaveDB.PayAmount_Year = 0;
            AntiSaveDB.PayAmount_Month = 0;
            AntiSaveDB.PayAmount_Week = 0;
            AntiSaveDB.PayAmount_Day = 0;
        }
        else if (stored < today)
        {
            if (stored.Year != today.Year)
            {
                AntiSaveDB.PayAmount_Year = 0;
            }

            if (stored.Year != today.Year || stored.Month != today.Month)
            {
                AntiSaveDB.PayAmount_Month = 0;
            }

            if (AntiClock.WeekStart(stored) < AntiClock.WeekStart(today))
            {
                AntiSaveDB.PayAmount_Week = 0;
            }

            AntiSaveDB.PayAmount_Day = 0;
        }

        AntiSaveDB.PayYear = today.Year;
        AntiSaveDB.PayMonth = today.Month;
        AntiSaveDB.PayDay = today.Day;
        AntiSaveDB.PayWeek = (int)today.DayOfWeek;
        AntiSaveDB.SaveNow();
    }

    private static bool TryStoredPayDate(out DateTime stored)
    {
        stored = default;
        var (year, month, day) = (AntiSaveDB.PayYear, AntiSaveDB.PayMonth, AntiSaveDB.PayDay);
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            return false;
        }

        stored = new DateTime(year, month, day);
        return true;
    }

    private static WarningType WarningFor(PayLimitType period) => period switch
    {
        PayLimitType.Once => WarningType.limitPayOnce,
        PayLimitType.Day => WarningType.limitPayDay,
        PayLimitType.Week => WarningType.limitPayWeek,
        PayLimitType.Month => WarningType.limitPayMonth,
        PayLimitType.Year => WarningType.limitPayYear,
        _ => WarningType.limitPayPermanent,
    };

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
