namespace Engine;

/// <summary>Receives the press that may become a drag, before the pointer has moved.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
