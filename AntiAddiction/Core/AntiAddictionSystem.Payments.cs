namespace Tarn.AntiAddiction.Core;

/// <summary>
/// The payment side of the engine. Until the limits are built, the steps the start-up check and the
/// reset call only record that they were asked for.
/// </summary>
public sealed partial class AntiAddictionSystem
{
    /// <summary>Rolls the payment totals over to today's day, week, month and year.</summary>
    public void CheckPayDate() => AntiPlaceholderCalls.Record(nameof(CheckPayDate));

    /// <summary>Clears the payment totals.</summary>
    public void CleanPayInfo() => AntiPlaceholderCalls.Record(nameof(CleanPayInfo));
}
