namespace Engine;

/// <summary>Main-thread tasks: the synchronization context and the game-time waits, both served in step 10.</summary>
public sealed partial class EngineContext
{
    private static int unobservedHandlerInstalled;

    private readonly List<TaskWait> taskWaits = new();
    private MainThreadSynchronizationContext? synchronizationContext;

    /// <summary>The thread that owns every engine object of this context.</summary>
    public int MainThreadId { get; private set; } = Environment.CurrentManagedThreadId;

    public MainThreadSynchronizationContext SynchronizationContext =>
        synchronizationContext ??= new MainThreadSynchronizationContext(MainThreadId);

    /// <summary>Makes the calling thread the engine thread and installs the main-thread context on it.</summary>
    public void BindToCurrentThread()
    {
        if (MainThreadId != Environment.CurrentManagedThreadId)
        {
            MainThreadId = Environment.CurrentManagedThreadId;
            synchronizationContext = null;
        }

        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        if (Interlocked.Exchange(ref unobservedHandlerInstalled, 1) == 0)
        {
            TaskScheduler.UnobservedTaskException += static (_, e) =>
            {
                e.SetObserved();
                Current.LogOnMainThread(e.Exception);
            };
        }
    }

    /// <summary>Logs at once on the engine thread; from elsewhere the line goes through the inbox.</summary>
    internal void LogOnMainThread(Exception exception)
    {
        if (Environment.CurrentManagedThreadId == MainThreadId)
        {
            Log.Exception(exception);
        }
        else
        {
            PostToMainThread(() => Log.Exception(exception));
        }
    }

    internal Task AddTaskWait(double due, Func<bool>? predicate, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }

        var wait = new TaskWait(GameTask.CreateSource(), due, FrameClock.FrameCount, predicate);
        wait.CancelWith(token);
        taskWaits.Add(wait);
        return wait.Source.Task;
    }

    /// <summary>Completes due waits first, so their continuations run in this frame's drain.</summary>
    internal void RunTaskStep()
    {
        if (taskWaits.Count > 0)
        {
            var scaledTime = FrameClock.ScaledTime;
            var frame = FrameClock.FrameCount;
            var count = taskWaits.Count;
            for (var i = 0; i < count; i++)
            {
                taskWaits[i].Check(scaledTime, frame);
            }

            taskWaits.RemoveAll(static w => w.Ended);
        }

        synchronizationContext?.Drain();
    }
}
