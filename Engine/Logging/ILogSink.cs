namespace Engine;

/// <summary>Receives every finished log line; sinks never throw into the caller.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
