using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Actions;

/// <summary>
/// Runs its children one after another in the order added and fails with the first child's failure.
/// The queue is consumed: each child runs at most once, and an empty sequence finishes inside Start.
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

    private void NextStep()
    {
        if (_cacheActions.Count == 0)
        {
            FinishCallBack();
            return;
        }

        var action = _cacheActions[0];
        _cacheActions.RemoveAt(0);
        _currentAction = action;
        action.AddListener(EventName.COMPLETE, OnActionComplete);
        action.AddListener<string>(EventName.FAIL, OnActionFail);
        action.Start();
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
