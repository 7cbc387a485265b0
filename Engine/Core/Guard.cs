namespace Engine;

/// <summary>
/// Runs one engine callback so that an exception is logged with its context and the pass goes on.
/// The static-lambda forms let hot paths call without allocating a closure.
/// </summary>
internal static class Guard
{
    public static void Run<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
    }

    public static void Run<T, TArg>(T target, TArg argument, Action<T, TArg> action)
    {
        try
        {
            action(target, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
    }

    /// <summary>Runs <paramref name="action"/> with <paramref name="argument"/>; a failure is logged against <paramref name="context"/>.</summary>
    public static void Run<TArg>(Action<TArg> action, TArg argument, object? context)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
        }
    }

    public static void Run(Action action, object? context)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
        }
    }
}
