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
}
