namespace Engine;

/// <summary>
/// Base of the UI controls the pointer and keys work: a press lands on it, a click selects it.
/// A control is interactable when its own <see cref="interactable"/> is set, it is enabled on an
/// active object, and no canvas group above it says otherwise; a control that is not still takes
/// the pointer (nothing passes through it) but does nothing.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    protected Selectable()
    {
        sceneObject.AddComponent<RectTransform>();
    }

    public bool interactable { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The pointer is over the control.</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>The left button went down on the control and is not up yet.</summary>
    protected bool IsPointerDown { get; private set; }

    /// <summary>The control is the event system's selected object.</summary>
    protected bool HasSelection { get; private set; }

    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Makes this control the selected object.</summary>
    public virtual void Select()
    {
        if (!IsDestroyed && !EventSystem.current.alreadySelecting)
        {
            EventSystem.current.SetSelected(sceneObject);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            IsPointerDown = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            IsPointerDown = false;
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnSelect(BaseEventData eventData) => HasSelection = true;

    public virtual void OnDeselect(BaseEventData eventData) => HasSelection = false;

    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
    }
}
