namespace Engine;

/// <summary>Receives the start of a drag, once the pointer has moved past the drag threshold from the press.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
