using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Actions;

/// <summary>
/// Starts all its children at once; finishes when every child has finished and fails with the first
/// child's failure. Children that finish inside their own Start count at once, and so do children
/// that had already finished; a child that had already failed or been stopped fails it.
/// </summary>
public class ParallelAction : NodeAction
{
    private readonly List<NodeAction> _cacheActions = new();
    private readonly List<NodeAction> _startedActions = new();
    private int _totalCount;
    private int _finishCount;

    /// <summary>Appends a child; children are added before Start.</summary>
    public void AddAction(NodeAction nodeAction) => _cacheActions.Add(nodeAction);

    protected override void OnStartImplement()
    {
        RemoveRepeatedChildren();
        _totalCount = _cacheActions.Count;
        _finishCount = 0;
        if (_totalCount == 0)
        {
            FinishCallBack();
            return;
        }

        // One at a time out of the queue: a child that fails inside its Start ends the parallel
        // action, and the children still queued are then disposed unstarted by the disposal.
        while (_cacheActions.Count > 0)
        {
            var action = _cacheActions[0];
            _cacheActions.RemoveAt(0);
            if (action.IsFinished)
            {
                OnActionComplete();
            }
            else if (action.IsFail || action.IsStopped)
            {
                FailCallBack(action.FailReason ?? StoppedChildReason);
            }
            else
            {
                _startedActions.Add(action);
                action.AddListener(EventName.COMPLETE, OnActionComplete);
                action.AddListener<string>(EventName.FAIL, OnActionFail);
                action.Start();
            }
        }
    }

    /// <summary>Unstarted children are disposed; started ones are let go, so their late ends cannot reach it.</summary>
    protected override void OnDisposeHandle()
    {
        foreach (var action in _startedActions)
        {
            Detach(action);
        }

        _startedActions.Clear();
        foreach (var action in _cacheActions)
        {
            Detach(action);
            action.Dispose();
        }

        _cacheActions.Clear();
    }

    /// <summary>A child added twice runs once and is waited for once.</summary>
    private void RemoveRepeatedChildren()
    {
        for (var i = _cacheActions.Count - 1; i > 0; i--)
        {
            if (_cacheActions.IndexOf(_cacheActions[i]) < i)
            {
                _cacheActions.RemoveAt(i);
            }
        }
    }

    private void OnActionComplete()
    {
        _finishCount++;
        if (_finishCount >= _totalCount)
        {
            FinishCallBack();
        }
    }

    private void OnActionFail(string reason) => FailCallBack(reason);

    private void Detach(NodeAction action)
    {
        action.RemoveListener(EventName.COMPLETE, OnActionComplete);
        action.RemoveListener<string>(EventName.FAIL, OnActionFail);
    }
}
