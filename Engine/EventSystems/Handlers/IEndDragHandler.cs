namespace Engine;

/// <summary>Receives the release that ends a drag this object began, after any drop.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
