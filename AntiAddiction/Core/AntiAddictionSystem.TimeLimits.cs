using Engine;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Widgets;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Core;

/// <summary>
/// The play-time side of the engine: today's limits from the web rules, the accounting of a
/// minor's or guest's play on scaled game time (one store write per 15 s), the day change, and the
/// notices that stop play when the budget is used up or play falls outside the allowed period.
/// Every date and time comes from <see cref="AntiClock"/>.
/// </summary>
public sealed partial class AntiAddictionSystem
{
    private const float AccountingStepSeconds = 15f;
    private const string StateCheckKey = nameof(CheckTimeLimitState);
    private const string PlayDayLine = "保存游玩天数：";

    /// <summary>The game time of the last accounting step; 0 before the first.</summary>
    public float lastTime;

    /// <summary>The time-end notice has opened; the accounting stops for the rest of the run.</summary>
    public bool isTimeEnd;

    private bool curfewSuspended;
    private AntiTimeUI? timeUI;

    /// <summary>Limits apply: a guest, or anyone who is not an adult (unregistered players included).</summary>
    public bool IsTimeLimit => IsGuest || !IsAdult;

    /// <summary>Seconds counted today (for a guest, counted as a guest across days).</summary>
    public int PlayedSeconds
    {
        get => IsGuest ? AntiSaveDB.GuestPlaySeconds : AntiSaveDB.PlaySeconds;
        set
        {
            if (IsGuest)
            {
                AntiSaveDB.GuestPlaySeconds = value;
            }
            else
            {
                AntiSaveDB.PlaySeconds = value;
            }
        }
    }

    public int PlayedMinutes => PlayedSeconds / 60;

    /// <summary>Today's budget in seconds; 0 for an adult or without a budget.</summary>
    public int AllowPlaySeconds => !IsAdult && timeLimitData is { isLimitAccumulative: true } ? timeLimitData.limitAccumulativeValue : 0;

    public int AllowPlayMinutes => CeilMinutes(AllowPlaySeconds);

    public int RemainSeconds => Math.Max(0, AllowPlaySeconds - PlayedSeconds);

    public int RemainMinutes => CeilMinutes(RemainSeconds);

    /// <summary>
    /// Now lies outside today's allowed period (never for a guest or without limits). The bounds
    /// are allowed; a period whose start is later than its end runs over midnight.
    /// </summary>
    public bool IsInLimitTime
    {
        get
        {
            if (IsGuest || timeLimitData is null)
            {
                return false;
            }

            var now = AntiClock.Now.TimeOfDay;
            var t = (int)now.TotalSeconds;
            var start = SecondsOf(timeLimitData.startTime);
            var end = SecondsOf(timeLimitData.endTime);
            return start <= end ? t < start || t > end : t < start && t > end;
        }
    }

    /// <summary>The count-down display applies: a registered minor with a budget today.</summary>
    public bool IsCanShowTimeUI => IsRegistered && !IsAdult && timeLimitData is { isLimitAccumulative: true };

    /// <summary>The first rule for the holiday mode that yields today's limits (by day of the week or for every day), or null.</summary>
    public AntiTimeLimitSetting? GetTimeLimitData(AntiTimeLimitData? limitData, int holidayMode)
    {
        if (limitData is null)
        {
            return null;
        }

        var weekday = (int)AntiClock.Now.DayOfWeek;
        foreach (var rule in limitData.settings)
        {
            if (Array.IndexOf(rule.limitMode, holidayMode) < 0)
            {
                continue;
            }

            if (rule.limitCondition == 1)
            {
                foreach (var week in rule.weekLimitData.weekDataList)
                {
                    if (Array.IndexOf(week.week, weekday) >= 0)
                    {
                        return week.setting;
                    }
                }
            }
            else if (rule.limitCondition == 0 && rule.dayLimitData is { } day)
            {
                return day.setting;
            }
        }

        return null;
    }

    /// <summary>Chooses today's limits, then checks them for a registered player, or asks an unregistered one to verify.</summary>
    public void CheckTimeLimit(int holidayMode)
    {
        timeLimitData = GetTimeLimitData(AntiSetting.Instance?.timeLimitSetting, holidayMode);
        if (IsRegistered)
        {
            CheckTimeLimitState();
        }
        else if (AntiSetting.Instance?.isApplyAuditMode ?? false)
        {
            CheckRegister();
        }
        else
        {
            AddictionWarningWindow.Open(WarningType.warning);
        }
    }

    /// <summary>Without limits for today, the notice that stops play; otherwise the display, the time end and the curfew.</summary>
    public void CheckTimeLimitState()
    {
        if (timeLimitData is null)
        {
            AddictionWarningWindow.Open(WarningType.noData);
            return;
        }

        CheckShowTime();
        CheckTimeEnd();
        CheckTimeLimitQuantum();
    }

    /// <summary>Runs <see cref="CheckTimeLimitState"/> after <paramref name="time"/> seconds of game time.</summary>
    public void InvokeCheckTimeLimitState(float time) => Schedule(StateCheckKey, time, CheckTimeLimitState);

    /// <summary>The count-down display on the top layer while limits apply: one per canvas, reused by later checks.</summary>
    public void CheckShowTime()
    {
        if (!IsTimeLimit || AntiUILayer is not { } layer || IsAlive(timeUI))
        {
            return;
        }

        timeUI = AntiTimeUI.Create(layer);
    }

    /// <summary>With a budget today: the day change, then the time-end notice once no seconds remain.</summary>
    public void CheckTimeEnd()
    {
        if (timeLimitData is not { isLimitAccumulative: true })
        {
            return;
        }

        CheckDay();
        if (IsTimeLimit && RemainSeconds <= 0 && !AddictionRegisterWindow.IsOpen() && AddictionWarningWindow.Open(WarningType.timeEnd))
        {
            isTimeEnd = true;
        }
    }

    /// <summary>Opens the curfew notice when it applies now; true then.</summary>
    public bool CheckTimeLimitQuantum()
    {
        if (timeLimitData is not { isLimitTimePeriod: true } || curfewSuspended || IsAdult || !IsInLimitTime || AddictionRegisterWindow.IsOpen())
        {
            return false;
        }

        AddictionWarningWindow.Open(WarningType.limitTime);
        return true;
    }

    /// <summary>
    /// Moves PlayDay to today. Only a stored day earlier than today (or one that does not read)
    /// starts a new day with no seconds; a later one (the clock went back) keeps the counts.
    /// True when a new day began.
    /// </summary>
    public bool CheckDay()
    {
        var today = AntiClock.Today;
        var stored = AntiSaveDB.PlayDay;
        var readable = AntiClock.TryReadDate(stored, out var storedDay);
        if (readable && storedDay == today)
        {
            return false;
        }

        var todayText = AntiClock.TodayText;
        AntiSaveDB.PlayDay = todayText;
        var newDay = !readable || storedDay < today;
        if (newDay)
        {
            Log.Info(PlayDayLine + todayText);
            AntiSaveDB.PlaySeconds = 0;
        }

        AntiSaveDB.SaveNow();
        return newDay;
    }

    /// <summary>Suspends today's curfew (the web record itself is never written).</summary>
    public void StopLimitTimePeriod()
    {
        if (timeLimitData is not null)
        {
            curfewSuspended = true;
        }
    }

    /// <summary>Resumes a suspended curfew for a registered player with limits; a curfew the web settings switched off stays off.</summary>
    public void RestoreLimitTimePeriod()
    {
        if (IsRegistered && timeLimitData is not null)
        {
            curfewSuspended = false;
        }
    }

    /// <summary>Raises <see cref="OnTimeUIStateChanged"/>.</summary>
    public void TimeUIStateChange() => OnTimeUIStateChanged?.Invoke();

    /// <summary>
    /// The accounting: every frame one comparison; once more than 15 s of game time have passed,
    /// the whole seconds are counted (the fraction carries over), saved and announced, then the time
    /// end, the curfew and the payment date are checked. A new day found there runs the start-up
    /// check again, so the new day's rule applies.
    /// </summary>
    protected override void Update()
    {
        if (timeLimitData is null || isTimeEnd)
        {
            return;
        }

        var now = Time.time;
        if (lastTime <= 0f)
        {
            lastTime = now;
            return;
        }

        var elapsed = now - lastTime;
        if (elapsed <= AccountingStepSeconds)
        {
            return;
        }

        if (!IsRegistered || !IsTimeLimit)
        {
            lastTime = 0f;
            return;
        }

        var seconds = (int)elapsed;
        lastTime += seconds;
        var newDay = CheckDay();
        PlayedSeconds += seconds;
        AntiSaveDB.SaveNow();
        RaisePlayTimeChanged();
        CheckTimeEnd();
        CheckTimeLimitQuantum();
        CheckPayDate();
        if (newDay)
        {
            StartRoutine(DelayCheck());
        }
    }

    private static int SecondsOf(AntiDate_HMS time) => time.hour * 3600 + time.minute * 60 + time.second;

    private static int CeilMinutes(int seconds) => (seconds + 59) / 60;
}
