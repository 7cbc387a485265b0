using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Actions;

/// <summary>
/// Runs its children one after another in the order added and fails with the first child's failure.
/// The queue is consumed: each child runs at most once, and an empty sequence finishes inside Start.
/// Children that have already ended are not started: a finished one counts as done, a failed or
/// stopped one fails the sequence.
/// </summary>
public class SequenceAction : NodeAction
{
    private readonly List<NodeAction> _cacheActions = new();
    private NodeAction? _currentAction;

    /// <summary>Appends a child; children are added before Start.</summary>
    public void AddAction(NodeAction nodeAction) => _cacheActions.Add(nodeAction);

    protected override void OnStartImplement() => NextStep();

    /// <summary>
    /// Children not yet started are disposed unstarted; the running one is let go, so a late end of it
    /// cannot reach the sequence.
    /// </summary>
    protected override void OnDisposeHandle()
    {
        ReleaseCurrent();
        foreach (var action in _cacheActions)
        {
            Detach(action);
            action.Dispose();
        }

        _cacheActions.Clear();
    }

    /// <summary>
    /// Starts the next child. A child that has already finished counts as done at once (so one added
    /// twice runs once); one that already failed or was stopped fails the sequence, since it will
    /// never end with an event.
    /// </summary>
    private void NextStep()
    {
        while (_cacheActions.Count > 0)
        {
            var action = _cacheActions[0];
            _cacheActions.RemoveAt(0);
            if (action.IsFinished)
            {
                continue;
            }

            if (action.IsFail || action.IsStopped)
            {
                FailCallBack(action.FailReason ?? StoppedChildReason);
                return;
            }

            _currentAction = action;
            action.AddListener(EventName.COMPLETE, OnActionComplete);
            action.AddListener<string>(EventName.FAIL, OnActionFail);
            action.Start();
            return;
        }

        FinishCallBack();
    }

    private void OnActionComplete()
    {
        ReleaseCurrent();
        NextStep();
    }

    private void OnActionFail(string reason)
    {
        ReleaseCurrent();
        FailCallBack(reason);
    }

    private void ReleaseCurrent()
    {
        if (_currentAction is not null)
        {
            Detach(_currentAction);
            _currentAction = null;
        }
    }

    private void Detach(NodeAction action)
    {
        action.RemoveListener(EventName.COMPLETE, OnActionComplete);
        action.RemoveListener<string>(EventName.FAIL, OnActionFail);
    }
}
