namespace Engine;

/// <summary>Receives every pointer move of a drag that this object began.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
