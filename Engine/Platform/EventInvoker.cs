namespace Engine;

/// <summary>
/// Raises an application event handler by handler, so one listener that throws is logged and the
/// listeners after it still hear the notice.
/// </summary>
internal static class EventInvoker
{
    public static void Raise(Action? handlers, string eventName)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Guard.Run((Action)handler, eventName);
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument, string eventName)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Guard.Run(static call => call.handler(call.argument), (handler: (Action<T>)handler, argument), eventName);
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second, string eventName)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Guard.Run(static call => call.handler(call.first, call.second), (handler: (Action<T1, T2>)handler, first, second), eventName);
        }
    }
}
