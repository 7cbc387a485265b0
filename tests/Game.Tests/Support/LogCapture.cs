using Engine;

namespace Game.Tests.Support;

/// <summary>A fresh engine context whose log lines are kept for the test to read.</summary>
public sealed class LogCapture
{
    public LogCapture()
    {
        var context = EngineContext.Activate(new EngineContext());
        context.LogSinks.Add(Sink);
    }

    public CapturingLogSink Sink { get; } = new();

    public IEnumerable<string> Infos => Sink.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public IEnumerable<string> Errors => Sink.Errors;
}
