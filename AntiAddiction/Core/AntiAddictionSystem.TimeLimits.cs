namespace Tarn.AntiAddiction.Core;

/// <summary>
/// The play-time side of the engine. Until the rules are built, the steps the start-up check calls
/// only record that they were asked for.
/// </summary>
public sealed partial class AntiAddictionSystem
{
    /// <summary>Chooses and applies today's limits for <paramref name="holidayMode"/>.</summary>
    public void CheckTimeLimit(int holidayMode) => AntiPlaceholderCalls.Record($"{nameof(CheckTimeLimit)} {holidayMode}");

    /// <summary>Switches today's curfew on again after <c>StopLimitTimePeriod</c>.</summary>
    public void RestoreLimitTimePeriod() => AntiPlaceholderCalls.Record(nameof(RestoreLimitTimePeriod));

    /// <summary>Opens the time-end notice when no play time remains.</summary>
    public void CheckTimeEnd() => AntiPlaceholderCalls.Record(nameof(CheckTimeEnd));

    /// <summary>Shows the count-down display while limits apply.</summary>
    public void CheckShowTime() => AntiPlaceholderCalls.Record(nameof(CheckShowTime));

    /// <summary>Raises <see cref="OnTimeUIStateChanged"/>.</summary>
    public void TimeUIStateChange() => OnTimeUIStateChanged?.Invoke();

    /// <summary>Whole minutes played today; until the accounting is built, what a caller set.</summary>
    public int PlayedMinutes { get; internal set; }

    /// <summary>Whole minutes allowed today; until the rules are built, what a caller set.</summary>
    public int AllowPlayMinutes { get; internal set; }

    /// <summary>The count-down display applies (registered minor with a daily budget); until the rules are built, what a caller set.</summary>
    public bool IsCanShowTimeUI { get; internal set; }

    /// <summary>Runs the time-limit checks after <paramref name="time"/> seconds.</summary>
    public void InvokeCheckTimeLimitState(float time) => AntiPlaceholderCalls.Record($"{nameof(InvokeCheckTimeLimitState)} {time}");
}
