using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.UIModule.Input;

/// <summary>
/// Base of every scene component that takes pointer, drag and selection input: each handler of
/// the event system is an empty overridable operation, so a subclass overrides only what it needs.
/// Since it handles every kind, events stop at its object instead of going on to the objects above.
/// The event system calls the handlers only after the component's start, while it is enabled on
/// an active object; touches arrive as the left button.
/// </summary>
public class TarnUIInput : BaseObject, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrop(PointerEventData eventData)
    {
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
    }

    public virtual void OnMove(AxisEventData eventData)
    {
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
    }

    public virtual void OnCancel(BaseEventData eventData)
    {
    }

    /// <summary>The left mouse button, or a touch.</summary>
    public static bool IsLeftMouse(PointerEventData eventData) => eventData.button == PointerButton.Left;

    public static bool IsRightMouse(PointerEventData eventData) => eventData.button == PointerButton.Right;

    public static bool IsMiddleMouse(PointerEventData eventData) => eventData.button == PointerButton.Middle;
}
