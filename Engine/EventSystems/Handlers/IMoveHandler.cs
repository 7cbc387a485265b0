namespace Engine;

/// <summary>Receives arrow-key navigation while the object is selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
