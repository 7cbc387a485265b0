namespace Engine;

/// <summary>Log lines to the process's standard output; errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var output = level == LogLevel.Error ? Console.Error : Console.Out;
        output.WriteLine($"[{level}] {message}");
    }
}
