using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Actions;

/// <summary>
/// Starts all its children at once; finishes when every child has finished and fails with the first
/// child's failure. Children that finish inside their own Start count at once.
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
            _startedActions.Add(action);
            action.AddListener(EventName.COMPLETE, OnActionComplete);
            action.AddListener<string>(EventName.FAIL, OnActionFail);
            action.Start();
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
