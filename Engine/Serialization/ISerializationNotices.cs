namespace Engine;

/// <summary>
/// A component (or settings asset) that keeps part of its state in another form than its data
/// fields: it turns that state into fields before the engine reads them for a copy, and back
/// after the engine set them, on every load and every copy, before it wakes.
/// </summary>
public interface ISerializationNotices
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
