using Engine;

namespace Tarn.Framework.Modules.Triggers.Areas;

/// <summary>
/// A 2D trigger area that keeps the objects inside it. An accepted enter of an object not yet inside
/// adds it and runs <see cref="OnEnterTrigger"/>, so a second collider of the same object does not
/// enter again; an accepted stay runs <see cref="OnStayTrigger"/>; an accepted exit while anything is
/// inside removes the object and runs <see cref="OnExitTrigger"/>, for each exit. Disabling the area
/// with objects inside empties the list and runs <see cref="OnExitTrigger"/> once.
/// </summary>
public abstract class BaseTriggerArea : BaseColliderArea
{
    private readonly List<SceneObject> enterGameObjects = new();

    public bool IsTriggerIn => enterGameObjects.Count > 0;

    public IReadOnlyList<SceneObject> EnterGameObjects => enterGameObjects;

    protected virtual bool IsCanEnter => true;

    protected virtual bool IsCanExit => true;

    protected virtual void OnEnterTrigger()
    {
    }

    protected virtual void OnStayTrigger(Collider2D collider)
    {
    }

    protected virtual void OnExitTrigger()
    {
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsCanEnter || !CheckValid(other) || enterGameObjects.Contains(other.sceneObject))
        {
            return;
        }

        enterGameObjects.Add(other.sceneObject);
        OnEnterTrigger();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (CheckValid(other))
        {
            OnStayTrigger(other);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsCanExit || enterGameObjects.Count == 0 || !CheckValid(other))
        {
            return;
        }

        enterGameObjects.Remove(other.sceneObject);
        OnExitTrigger();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (enterGameObjects.Count == 0)
        {
            return;
        }

        enterGameObjects.Clear();
        OnExitTrigger();
    }
}
