namespace Tarn.Framework.Core.Events;

/// <summary>
/// A listener bound to one event with one value of one dispatcher; passes the value to its callback.
/// With <c>autoDispose</c> it takes itself off before calling back.
/// </summary>
public sealed class EventProcess<T>
{
    private readonly string _eventName;
    private readonly bool _autoDispose;
    private EventDispatcher? _dispatcher;
    private EventHandle<T>? _callback;

    public EventProcess(EventDispatcher dispatcher, string eventName, EventHandle<T> callback, bool autoDispose)
    {
        _dispatcher = dispatcher;
        _eventName = eventName;
        _callback = callback;
        _autoDispose = autoDispose;
        dispatcher.AddListener<T>(eventName, HandleEvent);
    }

    /// <summary>Stops listening and forgets dispatcher and callback; a second call does nothing.</summary>
    public void Destroy()
    {
        if (_dispatcher is null)
        {
            return;
        }

        _dispatcher.RemoveListener<T>(_eventName, HandleEvent);
        _dispatcher = null;
        _callback = null;
    }

    private void HandleEvent(T value)
    {
        var callback = _callback;
        if (_autoDispose)
        {
            Destroy();
        }

        callback?.Invoke(value);
    }
}
