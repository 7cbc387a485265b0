namespace Engine;

/// <summary>An event list without an argument: a button's click, a trigger's enter.</summary>
public class EventList : BaseEventList
{
    private readonly List<Action> listeners = new();

    internal override Type? DynamicArgumentType => null;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes the earliest added copy of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every run-time listener; the persistent calls stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        RunPersistent(null);
        foreach (var listener in listeners.ToArray())
        {
            Guard.Run(listener, this);
        }
    }
}
