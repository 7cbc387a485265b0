using Engine;

namespace Desktop;

/// <summary>Log lines on standard error, so the smoke run and a terminal show what happened.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
