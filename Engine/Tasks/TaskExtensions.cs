namespace Engine;

/// <summary>Fire-and-forget for tasks started by handlers that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets the task run on unobserved: a cancellation ends it silently, any other failure is logged
    /// once as an error and never reaches the caller.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }

        task.ContinueWith(static t => Report(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task)
    {
        if (!task.IsFaulted)
        {
            return;
        }

        var failures = task.Exception!.Flatten().InnerExceptions;
        foreach (var failure in failures)
        {
            if (failure is not OperationCanceledException)
            {
                EngineContext.Current.LogOnMainThread(failure);
            }
        }
    }
}
