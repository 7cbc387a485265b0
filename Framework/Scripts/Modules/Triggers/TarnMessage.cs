using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>Raises its editor-bound <see cref="handles"/> each time it is turned on; repeats are always allowed.</summary>
public class TarnMessage : TriggerObject
{
    public EventList handles = new();

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        handles.Invoke();
    }
}
