namespace Engine;

/// <summary>Receives a press and release over the same object when no drag began in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
