namespace Tarn.Framework.Core.Events;

/// <summary>
/// Maps each event name to one combined handler of one handler type and calls it at once when the
/// name is posted. Combined handlers are immutable delegates, so a post already running keeps the
/// list it started with, and a handler added twice runs twice.
/// </summary>
public sealed class EventCenter
{
    private const string AddTypeMismatch = "尝试添加两种不同类型的委托,委托1为{0}，委托2为{1}";
    private const string RemoveTypeMismatch = "尝试移除不同类型的事件，事件名{0},已存储的委托类型{1},当前事件委托{2}";
    private const string PostWithoutValueMismatch = "事件{0}包含着不同类型的委托";
    private const string PostWithValuesMismatch = "事件{0}包含着不同类型的委托{1}";

    // Absent until the first listener; an entry may hold null once its last handler was removed.
    private Dictionary<string, Delegate?>? eventHandles;

    public void AddListener(string eventName, EventHandle handler) => Add(eventName, handler);

    public void AddListener<T>(string eventName, EventHandle<T> handler) => Add(eventName, handler);

    public void AddListener<T1, T2>(string eventName, EventHandle<T1, T2> handler) => Add(eventName, handler);

    public void AddListener<T1, T2, T3>(string eventName, EventHandle<T1, T2, T3> handler) => Add(eventName, handler);

    public void RemoveListener(string eventName, EventHandle handler) => Remove(eventName, handler);

    public void RemoveListener<T>(string eventName, EventHandle<T> handler) => Remove(eventName, handler);

    public void RemoveListener<T1, T2>(string eventName, EventHandle<T1, T2> handler) => Remove(eventName, handler);

    public void RemoveListener<T1, T2, T3>(string eventName, EventHandle<T1, T2, T3> handler) =>
        Remove(eventName, handler);

    /// <summary>Removes a handler of any type, under the same type rule as the typed forms.</summary>
    public void RemoveListener(string eventName, Delegate handler) => Remove(eventName, handler);

    public void PostEvent(string eventName)
    {
        switch (Stored(eventName))
        {
            case null:
                return;
            case EventHandle handle:
                handle();
                return;
            case EventHandle<object> handle:
                handle(null!);
                return;
            default:
                throw new InvalidOperationException(string.Format(PostWithoutValueMismatch, eventName));
        }
    }

    public void PostEvent<T>(string eventName, T value)
    {
        switch (Stored(eventName))
        {
            case null:
                return;
            case EventHandle<T> handle:
                handle(value);
                return;
            case EventHandle<object> handle:
                handle(value!);
                return;
            case var other:
                throw Mismatch(eventName, other);
        }
    }

    public void PostEvent<T1, T2>(string eventName, T1 value1, T2 value2)
    {
        switch (Stored(eventName))
        {
            case null:
                return;
            case EventHandle<T1, T2> handle:
                handle(value1, value2);
                return;
            case var other:
                throw Mismatch(eventName, other);
        }
    }

    public void PostEvent<T1, T2, T3>(string eventName, T1 value1, T2 value2, T3 value3)
    {
        switch (Stored(eventName))
        {
            case null:
                return;
            case EventHandle<T1, T2, T3> handle:
                handle(value1, value2, value3);
                return;
            case var other:
                throw Mismatch(eventName, other);
        }
    }

    /// <summary>Drops the name with all its handlers.</summary>
    public void RemoveEvent(string eventName) => eventHandles?.Remove(eventName);

    /// <summary>Empties the table; a table never made stays absent.</summary>
    public void RemoveAllEvent() => eventHandles?.Clear();

    private void Add(string eventName, Delegate handler)
    {
        eventHandles ??= new Dictionary<string, Delegate?>();
        eventHandles.TryGetValue(eventName, out var stored);
        if (stored is not null && stored.GetType() != handler.GetType())
        {
            throw new InvalidOperationException(
                string.Format(AddTypeMismatch, stored.GetType().FullName, handler.GetType().FullName));
        }

        eventHandles[eventName] = Delegate.Combine(stored, handler);
    }

    private void Remove(string eventName, Delegate handler)
    {
        if (eventHandles is null || !eventHandles.TryGetValue(eventName, out var stored))
        {
            return;
        }

        if (stored is not null && stored.GetType() != handler.GetType())
        {
            throw new InvalidOperationException(string.Format(
                RemoveTypeMismatch, eventName, stored.GetType().FullName, handler.GetType().FullName));
        }

        // Delegate.Remove takes out the last equal entry (same object, same method), or nothing.
        eventHandles[eventName] = Delegate.Remove(stored, handler);
    }

    private Delegate? Stored(string eventName) =>
        eventHandles is not null && eventHandles.TryGetValue(eventName, out var stored) ? stored : null;

    private static InvalidOperationException Mismatch(string eventName, Delegate stored) =>
        new(string.Format(PostWithValuesMismatch, eventName, stored.GetType().FullName));
}
