namespace Tarn.Framework.Core.Events;

/// <summary>
/// Base of every object that raises events of its own: it owns one event centre for its whole life
/// and forwards to it. Events with two or three values go through a centre directly.
/// </summary>
public class EventDispatcher
{
    private readonly EventCenter _eventCenter = new();

    public void AddListener(string eventName, EventHandle handler) => _eventCenter.AddListener(eventName, handler);

    public void AddListener<T>(string eventName, EventHandle<T> handler) => _eventCenter.AddListener(eventName, handler);

    public void RemoveListener(string eventName, EventHandle handler) => _eventCenter.RemoveListener(eventName, handler);

    public void RemoveListener<T>(string eventName, EventHandle<T> handler) =>
        _eventCenter.RemoveListener(eventName, handler);

    public void DispatchEvent(string eventName) => _eventCenter.PostEvent(eventName);

    public void DispatchEvent<T>(string eventName, T value) => _eventCenter.PostEvent(eventName, value);

    public void RemoveEvent(string eventName) => _eventCenter.RemoveEvent(eventName);

    public void RemoveAllEvent() => _eventCenter.RemoveAllEvent();
}
