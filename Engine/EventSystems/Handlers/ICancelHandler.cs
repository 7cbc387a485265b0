namespace Engine;

/// <summary>Receives the cancel key (Escape) while the object is selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
