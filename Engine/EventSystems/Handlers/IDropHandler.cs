namespace Engine;

/// <summary>Receives the object dragged onto it when the drag is released over it.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
