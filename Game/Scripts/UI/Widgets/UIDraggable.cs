using System.Numerics;
using Engine;

namespace Tarn.Game.UI.Widgets;

/// <summary>
/// A screen part that follows the pointer while it is dragged, whichever pointer the engine reports
/// as dragging it. At the drag start the pointer is projected onto the plane of the part's rectangle
/// and the grab offset kept; each drag step projects it again, adds the offset when
/// <see cref="useOffset"/>, lets <see cref="CanDrag"/> change or refuse the place, then moves the part
/// there in world space. The three hooks run at the start, after each move and at the end.
/// </summary>
public class UIDraggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Keep the grab point under the pointer; otherwise the part's pivot jumps to it.</summary>
    public bool useOffset = true;

    private RectTransform? _rect;
    private Vector3 _offset;

    /// <summary>The part's own rectangle, looked up on first use.</summary>
    public RectTransform Rect => _rect ??= (RectTransform)transform;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        _offset = PointerOnPlane(eventData, out var point) ? transform.position - point : Vector3.Zero;
        OnDragBegin(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => OnDragEnd(eventData);

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!PointerOnPlane(eventData, out var position))
        {
            return;
        }

        if (useOffset)
        {
            position += _offset;
        }

        if (CanDrag(ref position))
        {
            transform.position = position;
            OnDragging(eventData);
        }
    }

    /// <summary>May change the new world position; false leaves the part where it is. The base takes it as it is.</summary>
    protected virtual bool CanDrag(ref Vector3 position) => true;

    protected virtual void OnDragBegin(PointerEventData eventData)
    {
    }

    protected virtual void OnDragging(PointerEventData eventData)
    {
    }

    protected virtual void OnDragEnd(PointerEventData eventData)
    {
    }

    private bool PointerOnPlane(PointerEventData eventData, out Vector3 point) =>
        RectTransformUtility.ScreenPointToWorldPointInRectangle(Rect, eventData.position, eventData.pressEventCamera, out point);
}
