namespace Tarn.Framework.Core.Events;

/// <summary>
/// A listener bound to one event without a value of one dispatcher. With <c>autoDispose</c> it takes
/// itself off before calling back, so it hears its event once even when the callback posts it again.
/// </summary>
public sealed class EventProcess
{
    private readonly string _eventName;
    private readonly bool _autoDispose;
    private EventDispatcher? _dispatcher;
    private EventHandle? _callback;

    public EventProcess(EventDispatcher dispatcher, string eventName, EventHandle callback, bool autoDispose)
    {
        _dispatcher = dispatcher;
        _eventName = eventName;
        _callback = callback;
        _autoDispose = autoDispose;
        dispatcher.AddListener(eventName, HandleEvent);
    }

    /// <summary>Stops listening and forgets dispatcher and callback; a second call does nothing.</summary>
    public void Destroy()
    {
        if (_dispatcher is null)
        {
            return;
        }

        _dispatcher.RemoveListener(_eventName, HandleEvent);
        _dispatcher = null;
        _callback = null;
    }

    private void HandleEvent()
    {
        var callback = _callback;
        if (_autoDispose)
        {
            Destroy();
        }

        callback?.Invoke();
    }
}
