namespace Tarn.Framework.Core.Threading;

/// <summary>
/// One item of the main-thread queue: waiting until its owner sets <see cref="isFinish"/> (from any
/// thread), then run once on the main thread and dropped.
/// </summary>
public class LumenThreadDelegete
{
    /// <summary>The one value another thread may write; the main thread reads it in its frame walk.</summary>
    public volatile bool isFinish;

    public Action? finishHandle;

    public LumenThreadDelegete(Action? callback) => finishHandle = callback;

    /// <summary>Takes the callback out and runs it, so it runs at most once.</summary>
    public void Finished()
    {
        var callback = finishHandle;
        finishHandle = null;
        callback?.Invoke();
    }
}
