using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The engine thread's synchronization context: continuations posted from any thread wait in a
/// lock-free queue and run on the engine thread when the frame drains it (step 10). What is posted
/// while the queue drains runs in the next frame. Once its engine stops ticking for good (a headless
/// host disposed at the end of a test), it is detached: whatever is queued or posted later runs on
/// the thread pool, so a continuation captured on the engine thread can never wait forever.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly int mainThreadId;
    private volatile bool detached;

    internal MainThreadSynchronizationContext(int mainThreadId) => this.mainThreadId = mainThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        if (detached)
        {
            ForwardQueued();
        }
    }

    /// <summary>On the engine thread the callback runs at once; from another thread the caller waits for the next drain.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (detached || Environment.CurrentManagedThreadId == mainThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A callback sent to the engine thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    private static void RunPosted((SendOrPostCallback Callback, object? State) posted) => posted.Callback(posted.State);

    /// <summary>The engine will not drain again: hands what is queued, and everything posted later, to the thread pool.</summary>
    internal void Detach()
    {
        detached = true;
        ForwardQueued();
    }

    private void ForwardQueued()
    {
        while (queue.TryDequeue(out var item))
        {
            ThreadPool.UnsafeQueueUserWorkItem(static posted => Guard.Run(RunPosted, posted, "main-thread continuation"), item, preferLocal: false);
        }
    }

    /// <summary>Runs what was queued before the drain began, each callback guarded.</summary>
    internal void Drain()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            Guard.Run(RunPosted, item, "main-thread continuation");
        }
    }
}
