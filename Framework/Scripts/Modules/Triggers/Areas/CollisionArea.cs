using Engine;

namespace Tarn.Framework.Modules.Triggers.Areas;

/// <summary>A 2D collision area that raises its editor-bound lists on enter, stay and exit.</summary>
public class CollisionArea : BaseCollisionArea
{
    public EventList onEnterEvent = new();

    public EventList onExitEvent = new();

    public EventList onStayEvent = new();

    protected override void OnEnterCollision() => onEnterEvent.Invoke();

    protected override void OnStayCollision() => onStayEvent.Invoke();

    protected override void OnExitCollision() => onExitEvent.Invoke();
}
