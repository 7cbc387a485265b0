using System.Collections;
using Engine;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Actions;

/// <summary>
/// A one-shot asynchronous action: started once, it may report "PROGRESS" and ends with "COMPLETE"
/// or "FAIL" (with a reason text) on its own events. Its waits are routines on the frame driver, so
/// plain objects can run actions too. Listeners go on before <see cref="Start"/>, because an action
/// may end inside it.
/// </summary>
public abstract class NodeAction : EventDispatcher, IDisposable
{
    /// <summary>Why a composite fails when one of its children was stopped before it finished.</summary>
    public const string StoppedChildReason = "子动作已停止";

    private bool _isFail;
    private float _progress;
    private bool _isBusy;
    private bool _isDisposed;
    private int _counter;
    private Dictionary<int, Routine>? _cacheCoroutines;
    private bool _isFinished;
    private string? _failReason;

    public bool IsFinished => _isFinished;

    public bool IsFail => _isFail;

    public float Progress => _progress;

    public virtual bool IsComplete => _isFinished;

    /// <summary>The reason the action failed with; null unless it failed.</summary>
    internal string? FailReason => _failReason;

    /// <summary>Stopped before it finished or failed: it will never end with an event.</summary>
    internal bool IsStopped => _isDisposed && !_isFinished && !_isFail;

    /// <summary>Started and not yet ended.</summary>
    protected bool IsBusy => _isBusy;

    // Once an action has finished, failed or been stopped, its end is final: nothing raises a second
    // end event, and a late callback from a child or a routine cannot turn a failure into a success.
    private bool HasEnded => _isFinished || _isFail || _isDisposed;

    /// <summary>Begins the action; ignored while it runs and after it has ended.</summary>
    public void Start()
    {
        if (_isBusy || HasEnded)
        {
            return;
        }

        _progress = 0;
        _isBusy = true;
        OnReadyHandle();
        OnStartImplement();
    }

    /// <summary>Ends the action without an event, the same as <see cref="Dispose"/>.</summary>
    public void Stop() => Dispose();

    /// <summary>Ends the action without an event: its pending delays stop and its dispose hook runs, once.</summary>
    public virtual void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isBusy = false;
        _isDisposed = true;
        StopAllDelay();
        _cacheCoroutines = null;
        OnDisposeHandle();
    }

    public void Finish() => FinishCallBack();

    public void Fail(string reason) => FailCallBack(reason);

    /// <summary>
    /// Stores and announces a changed progress; the same value again raises nothing, and neither
    /// does any value once the action has ended (a finished action keeps its progress of 1).
    /// </summary>
    public void ProgressCallBack(float progress)
    {
        if (HasEnded || progress == _progress)
        {
            return;
        }

        _progress = progress;
        DispatchEvent(EventName.PROGRESS, progress);
    }

    /// <summary>
    /// Finishes the action: finish hook, disposal, then "COMPLETE", so listeners find it no longer busy
    /// and its delays stopped.
    /// </summary>
    protected void FinishCallBack()
    {
        if (HasEnded)
        {
            return;
        }

        _isFinished = true;
        _progress = 1;
        OnFinishHandle();
        Dispose();
        DispatchEvent(EventName.COMPLETE);
    }

    /// <summary>Fails the action: fail hook, disposal, then "FAIL" with the reason.</summary>
    protected void FailCallBack(string reason)
    {
        if (HasEnded)
        {
            return;
        }

        _isFail = true;
        _failReason = reason;
        OnFailHandle();
        Dispose();
        DispatchEvent(EventName.FAIL, reason);
    }

    /// <summary>
    /// Calls <paramref name="handle"/> after <paramref name="delay"/> seconds of scaled game time, so
    /// the wait stands still while the game is paused; never inside this call. Returns the delay's id,
    /// 1, 2, 3... for the life of the action.
    /// </summary>
    protected int Delay(float delay, Action? handle)
    {
        var id = ++_counter;
        var routine = Visitor.Driver?.StartOneCoroutine(WaitThenCall(id, delay, handle));
        if (routine is not null)
        {
            (_cacheCoroutines ??= new Dictionary<int, Routine>()).Add(id, routine);
        }

        return id;
    }

    /// <summary>Stops a pending delay; an id that already fired or was never handed out does nothing.</summary>
    protected void CancelDelay(int id)
    {
        if (_cacheCoroutines is not null && _cacheCoroutines.Remove(id, out var routine))
        {
            Visitor.Driver?.StopOneCoroutine(routine);
        }
    }

    protected void StopAllDelay()
    {
        if (_cacheCoroutines is null)
        {
            return;
        }

        var driver = Visitor.Driver;
        foreach (var routine in _cacheCoroutines.Values)
        {
            driver?.StopOneCoroutine(routine);
        }

        _cacheCoroutines.Clear();
    }

    protected virtual void OnReadyHandle()
    {
    }

    protected virtual void OnFinishHandle()
    {
    }

    protected virtual void OnFailHandle()
    {
    }

    protected virtual void OnDisposeHandle()
    {
    }

    /// <summary>The action's own work; it ends with <see cref="FinishCallBack"/> or <see cref="FailCallBack"/>.</summary>
    protected abstract void OnStartImplement();

    private IEnumerator WaitThenCall(int id, float delay, Action? handle)
    {
        yield return new WaitSeconds(delay);
        _cacheCoroutines?.Remove(id);
        handle?.Invoke();
    }
}
