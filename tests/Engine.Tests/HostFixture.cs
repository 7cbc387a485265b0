using Engine;

namespace Engine.Tests;

/// <summary>A fresh headless host per test, and a clean journal for the recording components.</summary>
public abstract class HostFixture : IDisposable
{
    protected HostFixture()
    {
        Recorder.ClearAll();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected List<string> Journal => Recorder.Journal;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
