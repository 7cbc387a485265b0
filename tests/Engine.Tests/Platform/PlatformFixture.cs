namespace Engine.Tests.Platform;

/// <summary>A fresh engine context with a capturing log and a temporary data folder removed afterwards.</summary>
internal sealed class PlatformFixture : IDisposable
{
    public PlatformFixture()
    {
        Context = EngineContext.Activate(new EngineContext());
        Context.LogSinks.Add(Log);
        Folder = Directory.CreateTempSubdirectory("tarn-platform-").FullName;
        Context.Application.PersistentDataPath = Folder;
    }

    public EngineContext Context { get; }

    public CapturingLogSink Log { get; } = new();

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
