using Engine;

namespace Tarn.Framework.Modules.Triggers.Areas;

/// <summary>
/// The 3D counterpart of <see cref="TriggerArea"/>: the same enter, stay and exit rules with its own
/// list, the collider passed to the hooks, and after each hook of a contact notice the matching
/// editor list raised. Disabling it with objects inside empties the list and runs
/// <see cref="OnExitTrigger"/> with no collider, raising no list. The engine has no 3D contacts, so
/// only code reaches it.
/// </summary>
public class TriggerArea3D : BaseColliderArea
{
    public EventList enterHandles = new();

    public EventList exitHandles = new();

    public EventList stayHandles = new();

    private readonly List<SceneObject> enterGameObjects = new();

    public bool IsTriggerIn => enterGameObjects.Count > 0;

    public IReadOnlyList<SceneObject> EnterGameObjects => enterGameObjects;

    protected virtual bool IsCanEnter => true;

    protected virtual bool IsCanExit => true;

    protected virtual void OnEnterTrigger(Collider collider)
    {
    }

    protected virtual void OnStayTrigger(Collider collider)
    {
    }

    protected virtual void OnExitTrigger(Collider? collider)
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsCanEnter || !CheckValid(other) || enterGameObjects.Contains(other.sceneObject))
        {
            return;
        }

        enterGameObjects.Add(other.sceneObject);
        OnEnterTrigger(other);
        enterHandles.Invoke();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!CheckValid(other))
        {
            return;
        }

        OnStayTrigger(other);
        stayHandles.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCanExit || enterGameObjects.Count == 0 || !CheckValid(other))
        {
            return;
        }

        enterGameObjects.Remove(other.sceneObject);
        OnExitTrigger(other);
        exitHandles.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (enterGameObjects.Count == 0)
        {
            return;
        }

        enterGameObjects.Clear();
        OnExitTrigger(null);
    }
}
