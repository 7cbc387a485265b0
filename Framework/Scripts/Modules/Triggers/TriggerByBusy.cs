using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>
/// Raises <see cref="afterHandles"/> when <see cref="busyTrigger"/> is busy, else
/// <see cref="beforeHandles"/>; it may be turned on again while on. Without a busy trigger it counts
/// as not busy and logs the slip.
/// </summary>
public class TriggerByBusy : TriggerObject
{
    public BusyTrigger? busyTrigger;

    public EventList beforeHandles = new();

    public EventList afterHandles = new();

    protected override void OnAwake()
    {
        base.OnAwake();
        multiTurnOn = true;
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (!EngineObject.IsAlive(busyTrigger))
        {
            LogSlip("busyTrigger is empty; raised beforeHandles as if not busy");
            beforeHandles.Invoke();
            return;
        }

        if (busyTrigger.IsBusy)
        {
            afterHandles.Invoke();
        }
        else
        {
            beforeHandles.Invoke();
        }
    }
}
