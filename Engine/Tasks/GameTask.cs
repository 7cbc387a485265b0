namespace Engine;

/// <summary>
/// Awaitable waits on game time for standard tasks. They complete in step 10 of the frame loop and
/// their continuations resume on the engine thread; a cancelled wait ends with
/// <see cref="OperationCanceledException"/>.
/// </summary>
public static class GameTask
{
    /// <summary>Completes in the first frame at which <paramref name="seconds"/> of scaled time have passed (at least the next frame).</summary>
    public static Task Delay(float seconds, CancellationToken token = default)
    {
        var context = EngineContext.Current;
        return context.AddTaskWait(context.FrameClock.ScaledTime + Math.Max(seconds, 0f), null, token);
    }

    /// <summary>The same delay given in milliseconds of scaled time.</summary>
    public static Task DelayMilliseconds(int milliseconds, CancellationToken token = default) =>
        Delay(milliseconds / 1000f, token);

    public static Task NextFrame(CancellationToken token = default) =>
        EngineContext.Current.AddTaskWait(double.NegativeInfinity, null, token);

    /// <summary>Checks the condition once per frame, from the next frame on.</summary>
    public static Task WaitUntil(Func<bool> predicate, CancellationToken token = default)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return EngineContext.Current.AddTaskWait(0d, predicate, token);
    }

    /// <summary>
    /// A completion source whose continuations never run inside the completing call: they are posted
    /// to the engine thread. Tweens, loads and operations that are awaitable use it.
    /// </summary>
    public static TaskCompletionSource CreateSource() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static TaskCompletionSource<T> CreateSource<T>() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
