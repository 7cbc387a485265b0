namespace Engine;

/// <summary>
/// The engine's log. Texts pass unchanged (Chinese included); a context object's path is appended
/// so a line says where it came from. A failing sink is skipped, never rethrown.
/// </summary>
public static class Log
{
    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, exception.ToString(), context);

    public static void Write(LogLevel level, string message, object? context = null)
    {
        var line = context is null ? message : $"{message} (at {DescribeContext(context)})";
        foreach (var sink in EngineContext.Current.LogSinks)
        {
            try
            {
                sink.Write(level, line);
            }
            catch
            {
                // A broken sink must not turn logging into a failure of the caller.
            }
        }
    }

    /// <summary>How a context object is named in a log line; scene objects override it with their path.</summary>
    public static Func<object, string> DescribeContext { get; set; } = context =>
        context is EngineObject engineObject ? engineObject.DescribeForLog() : context.ToString() ?? context.GetType().Name;
}
