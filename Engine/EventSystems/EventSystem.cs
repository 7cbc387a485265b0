using System.Numerics;

namespace Engine;

/// <summary>
/// Routes pointer and key input to scene objects. There is always one: <see cref="current"/> is
/// never null, and every event system component of a context shares the same state (selection,
/// pointers, ray casters), so adding another is a no-op. Events run in the frame's event step at
/// any time scale.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>Screen pixels the pointer must move from the press before a drag begins.</summary>
    public const int DragThreshold = 10;

    private readonly EventRouter router;

    public EventSystem()
    {
        router = sceneObject.Context.EventRouting;
        router.Register(this);
    }

    /// <summary>The event system of the current context; one is made on first use when the scenes have none.</summary>
    public static EventSystem current => EngineContext.Current.EventRouting.CurrentSystem;

    public int pixelDragThreshold => DragThreshold;

    /// <summary>The selected object; null when none is or it was destroyed.</summary>
    public SceneObject? currentSelectedGameObject => router.Selected;

    /// <summary>Whether a selection change is running (its deselect and select notices).</summary>
    public bool alreadySelecting => router.IsSelecting;

    /// <summary>Makes <paramref name="selected"/> the selected object: deselect to the old one, then select to the new one.</summary>
    public void SetSelected(SceneObject? selected, BaseEventData? eventData = null) => router.SetSelected(selected, eventData);

    /// <summary>Whether the mouse or any touch is over a UI graphic (the topmost hit under it is a UI hit).</summary>
    public bool IsPointerOverUI() => router.IsAnyPointerOverUI();

    /// <summary>Whether the pointer with this id (mouse −1, −2, −3 or a finger id) is over a UI graphic.</summary>
    public bool IsPointerOverUI(int pointerId) => router.IsPointerOverUI(pointerId);

    /// <summary>Every hit under <paramref name="eventData"/>'s position, topmost first: UI hits, then scene hits.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) => router.RaycastAll(eventData, raycastResults);

    /// <summary>Every hit under a screen position, topmost first: UI hits, then scene hits.</summary>
    public List<RaycastResult> RaycastAll(Vector2 position) => router.RaycastAll(position);
}
