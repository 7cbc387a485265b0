namespace Engine;

/// <summary>
/// What every event carries: whether a handler has used it, and the selection of the event system
/// it belongs to.
/// </summary>
public class BaseEventData
{
    private readonly EventSystem? eventSystem;

    /// <summary>An event of <paramref name="eventSystem"/>; null means the current event system.</summary>
    public BaseEventData(EventSystem? eventSystem = null)
    {
        this.eventSystem = eventSystem;
    }

    public EventSystem currentEventSystem => eventSystem ?? EventSystem.current;

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool used { get; private set; }

    /// <summary>The event system's selected object; setting it raises deselect and select.</summary>
    public SceneObject? selectedObject
    {
        get => currentEventSystem.currentSelectedGameObject;
        set => currentEventSystem.SetSelected(value, this);
    }

    public void Use() => used = true;

    /// <summary>Clears <see cref="used"/> so the same data can be sent again.</summary>
    public virtual void Reset() => used = false;
}
