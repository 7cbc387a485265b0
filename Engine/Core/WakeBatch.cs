namespace Engine;

/// <summary>
/// While open, components added to active objects do not wake; when the outermost batch closes,
/// the recorded objects wake in the order they were recorded. The scene loader and instantiation
/// use it so that every field is restored before the first wake.
/// </summary>
internal readonly struct WakeBatch : IDisposable
{
    private readonly EngineContext context;

    public WakeBatch(EngineContext context) => this.context = context;

    public void Dispose() => context.EndWakeBatch();
}
