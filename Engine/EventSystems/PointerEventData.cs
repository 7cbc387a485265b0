using System.Numerics;

namespace Engine;

/// <summary>
/// One pointer's state as the event system tracks it: the mouse with one data per button (ids −1
/// left, −2 right, −3 middle), each touch by its finger id. Positions are screen pixels, origin
/// bottom-left, y up.
/// </summary>
public class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem = null)
        : base(eventSystem)
    {
    }

    public PointerButton button { get; set; }

    public int pointerId { get; set; }

    public Vector2 position { get; set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>This frame's wheel scroll; y up is away from the user.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The topmost hit under the pointer now.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>The topmost hit under the pointer when the button went down.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The camera of the caster that found the press hit; null for overlay canvases and misses.</summary>
    public Camera? pressEventCamera => pointerPressRaycast.module?.eventCamera;

    /// <summary>The camera of the caster that found the current hit; null for overlay canvases and misses.</summary>
    public Camera? enterEventCamera => pointerCurrentRaycast.module?.eventCamera;

    /// <summary>The object the pointer last entered (the one that received pointer enter).</summary>
    public SceneObject? pointerEnter { get; set; }

    /// <summary>The object that received the pointer down (the nearest down handler of the hit).</summary>
    public SceneObject? pointerPress { get; set; }

    /// <summary>The click handler found at the press; the click goes to it when the release finds the same one.</summary>
    public SceneObject? pointerClick { get; set; }

    /// <summary>The object under the pointer at the press, whether or not it handles down.</summary>
    public SceneObject? rawPointerPress { get; set; }

    /// <summary>The object that receives this press's drag events.</summary>
    public SceneObject? pointerDrag { get; set; }

    /// <summary>The objects the pointer is over, from the entered object up to its root.</summary>
    public List<SceneObject> hovered { get; } = new();

    /// <summary>A drag has begun and not yet ended.</summary>
    public bool dragging { get; set; }

    /// <summary>Still a click candidate: cleared once a drag begins.</summary>
    public bool eligibleForClick { get; set; }

    public override string ToString() =>
        $"pointer {pointerId} ({button}) at {position}, press {pointerPress?.name ?? "none"}, drag {pointerDrag?.name ?? "none"}";
}
