namespace Engine;

/// <summary>One loaded scene of a context: what a <see cref="Scene"/> handle stands for.</summary>
internal sealed class LoadedScene
{
    private static int lastHandle;

    public LoadedScene(EngineContext context, string name)
    {
        Context = context;
        Name = name;
        Handle = Interlocked.Increment(ref lastHandle);
    }

    public EngineContext Context { get; }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; set; } = true;
}
