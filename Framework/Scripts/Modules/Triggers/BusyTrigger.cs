/*
 * Keeps a flag, set by the turn handlers, that TriggerByBusy reads to pick its event list.
 */
namespace Tarn.Framework.Modules.Triggers;

/// <summary>A flag for <see cref="TriggerByBusy"/>: busy while on.</summary>
public class BusyTrigger : TriggerObject
{
    /// <summary>
    /// Lags behind isTurnOn by any turn delay, since only the handlers write it.
    /// </summary>
    private bool isBusy;

    public bool IsBusy => isBusy;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        isBusy = true;
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        isBusy = false;
    }
}
