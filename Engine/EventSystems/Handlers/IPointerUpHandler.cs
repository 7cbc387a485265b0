namespace Engine;

/// <summary>Receives the release of a button that was pressed over the object, wherever the pointer is then.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
