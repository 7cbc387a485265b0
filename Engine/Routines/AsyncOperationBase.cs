using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Base of the engine's asynchronous operations (loads, scene loads, web requests). A routine that
/// yields one resumes in the first routine pass after it is done, never in the frame of the yield;
/// a task can await it and resumes on the main thread.
/// </summary>
public abstract class AsyncOperationBase
{
    private TaskCompletionSource? completion;
    private Action<AsyncOperationBase>? completedHandlers;

    public bool isDone { get; private set; }

    /// <summary>0 to 1; 1 once done.</summary>
    public float progress { get; private set; }

    /// <summary>Raised once when the operation is done; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperationBase> completed
    {
        add
        {
            if (isDone)
            {
                Guard.Run(this, value, static (operation, handler) => handler(operation));
            }
            else
            {
                completedHandlers += value;
            }
        }

        remove => completedHandlers -= value;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>A task that completes when the operation is done.</summary>
    public Task AsTask()
    {
        if (isDone)
        {
            return Task.CompletedTask;
        }

        return (completion ??= GameTask.CreateSource()).Task;
    }

    protected void SetProgress(float value)
    {
        if (!isDone)
        {
            progress = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Marks the operation done (once) and tells the listeners.</summary>
    protected void Complete()
    {
        if (isDone)
        {
            return;
        }

        isDone = true;
        progress = 1f;
        var handlers = completedHandlers;
        completedHandlers = null;
        if (handlers is not null)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                Guard.Run(this, (Action<AsyncOperationBase>)handler, static (operation, h) => h(operation));
            }
        }

        completion?.TrySetResult();
    }
}
