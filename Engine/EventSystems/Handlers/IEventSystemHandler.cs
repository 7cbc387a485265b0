namespace Engine;

/// <summary>
/// Marks a component that receives events from the event system. The kinds it handles are the
/// handler interfaces it implements; see <see cref="EventKind"/> for the full list.
/// </summary>
public interface IEventSystemHandler
{
}
