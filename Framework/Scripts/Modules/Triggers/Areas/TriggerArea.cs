using Engine;

namespace Tarn.Framework.Modules.Triggers.Areas;

/// <summary>A 2D trigger area that raises its editor-bound lists on enter, stay and exit.</summary>
public class TriggerArea : BaseTriggerArea
{
    public EventList enterHandles = new();

    public EventList exitHandles = new();

    public EventList stayHandles = new();

    protected override void OnEnterTrigger() => enterHandles.Invoke();

    protected override void OnStayTrigger(Collider2D collider) => stayHandles.Invoke();

    protected override void OnExitTrigger() => exitHandles.Invoke();
}
