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

        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, eventName);
            }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument, string eventName)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<T>>())
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, eventName);
            }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second, string eventName)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<T1, T2>>())
        {
            try
            {
                handler(first, second);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, eventName);
            }
        }
    }
}
