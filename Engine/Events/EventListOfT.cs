namespace Engine;

/// <summary>
/// An event list with one argument: a slider's value, a toggle's state. A persistent call bound
/// without a constant receives the invocation's argument.
/// </summary>
public class EventList<T> : BaseEventList
{
    private readonly List<Action<T>> listeners = new();

    internal override Type? DynamicArgumentType => typeof(T);

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes the earliest added copy of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every run-time listener; the persistent calls stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T argument)
    {
        RunPersistent(argument);
        foreach (var listener in listeners.ToArray())
        {
            Guard.Run(listener, argument, static (l, a) => l(a));
        }
    }
}
