namespace Engine;

public sealed partial class EngineContext
{
    /// <summary>Where log lines go; the hosts add the console, the log file or a capturing sink.</summary>
    public List<ILogSink> LogSinks { get; } = new();
}
