/*
 * Holds one pending wait, which EngineContext checks in its task step and drops from its list once
 * Ended. Completion, failure and cancellation compete for the same Source, so each uses a Try call
 * and the first one wins.
 */
namespace Engine;

/// <summary>A pending game-time wait of a task: a delay, the next frame, or a condition.</summary>
internal sealed class TaskWait
{
    private readonly Func<bool>? predicate;
    private readonly double due;
    private readonly int startFrame;
    private CancellationTokenRegistration registration;

    public TaskWait(TaskCompletionSource source, double due, int startFrame, Func<bool>? predicate)
    {
        Source = source;
        this.due = due;
        this.startFrame = startFrame;
        this.predicate = predicate;
    }

    public TaskCompletionSource Source { get; }

    public bool Ended => Source.Task.IsCompleted;

    public void CancelWith(CancellationToken token)
    {
        if (token.CanBeCanceled)
        {
            registration = token.Register(static state =>
            {
                var (wait, cancelled) = ((TaskWait, CancellationToken))state!;
                wait.Source.TrySetCanceled(cancelled);
            }, (this, token));
        }
    }

    /// <summary>Completes the wait when it is due this frame; a failing condition fails the task.</summary>
    public void Check(double scaledTime, int frame)
    {
        // A wait added in frame 10 is first tested in frame 11, even if already due, as
        // NextFrame's negative infinity is.
        if (Ended || frame <= startFrame)
        {
            return;
        }

        bool done;
        try
        {
            done = predicate is null ? scaledTime + FrameClock.TimeEpsilon >= due : predicate();
        }
        catch (Exception exception)
        {
            Source.TrySetException(exception);
            registration.Dispose();
            return;
        }

        if (done)
        {
            Source.TrySetResult();
            // Unregisters so that a long-lived token does not keep the finished wait alive; with
            // no cancellable token the registration is default and this does nothing.
            registration.Dispose();
        }
    }
}
