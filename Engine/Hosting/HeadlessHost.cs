namespace Engine;

/// <summary>
/// Runs the engine without window, GPU or devices: a fresh engine context made current, frames
/// stepped by hand with a fake frame time, and every log line captured. Dispose it at the end of
/// each test. Engine modules extend it in their own partial files: options in
/// <see cref="HeadlessHostOptions"/>, set-up in the attach hooks below, fakes as members.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly SynchronizationContext? previousSynchronizationContext;
    private readonly List<Action> cleanups = new();
    private bool disposed;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        Options = options ?? new HeadlessHostOptions();
        previousSynchronizationContext = SynchronizationContext.Current;
        Context = EngineContext.Activate(new EngineContext());
        Context.LogSinks.Add(Log);
        Context.BindToCurrentThread();
        AttachPlatform();
        AttachResources();
        AttachInput();
        AttachRendering();
        AttachAudio();
        AttachNet();
    }

    public HeadlessHostOptions Options { get; }

    public EngineContext Context { get; }

    /// <summary>Every line logged in this host's context.</summary>
    public CapturingLogSink Log { get; } = new();

    /// <summary>Runs one frame of <paramref name="deltaTime"/> real seconds.</summary>
    public void Step(float deltaTime = DefaultFrameTime)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        BeforeStepResources();
        Context.Tick(deltaTime);
    }

    public void StepFrames(int frames, float deltaTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(deltaTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float deltaTime = DefaultFrameTime)
    {
        var frames = (int)Math.Ceiling(seconds / deltaTime - 1e-4);
        StepFrames(Math.Max(frames, 0), deltaTime);
    }

    /// <summary>Steps until the condition holds (checked before each frame); false when it never did within the limit.</summary>
    public bool StepUntil(Func<bool> predicate, int maxFrames = 600, float deltaTime = DefaultFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (predicate())
            {
                return true;
            }

            Step(deltaTime);
        }

        return predicate();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var cleanup in cleanups)
        {
            Guard.Run(cleanup, "headless host clean-up");
        }

        if (EngineContext.Current == Context)
        {
            EngineContext.Current = new EngineContext();
        }

        Context.SynchronizationContext.Detach();
        SynchronizationContext.SetSynchronizationContext(previousSynchronizationContext);
    }

    // Each engine module that needs a fake in tests implements its hook in its own partial file.
    partial void AttachPlatform();

    partial void AttachResources();

    partial void AttachInput();

    partial void AttachRendering();

    partial void AttachAudio();

    partial void AttachNet();

    partial void BeforeStepResources();

    /// <summary>For attach hooks: undoes, on dispose, what they set up beyond the context (for example temporary folders).</summary>
    internal void OnDispose(Action cleanup) => cleanups.Add(cleanup);
}
