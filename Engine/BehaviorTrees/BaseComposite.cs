namespace Engine.BehaviorTrees;

/// <summary>
/// A parent that runs its children one after the other in its order for this run, until a child's
/// answer stops it (<see cref="StopsOn"/>) or every child has run. Its conditional children are
/// watched as <see cref="AbortType"/> says; while a child runs, the composite also re-evaluates the
/// watched conditionals of the branches before it and returns to one whose result changed.
/// </summary>
public abstract class BaseComposite : BaseParentTask
{
    [SerializeField]
    private AbortType abortType;

    private int[] order = Array.Empty<int>();
    private RunStatus[] results = Array.Empty<RunStatus>();
    private int position;

    public AbortType AbortType
    {
        get => abortType;
        set => abortType = value;
    }

    /// <summary>The child to start at instead of the first, set by an abort that restarts at one of its conditionals.</summary>
    internal int? ResumeAt { get; set; }

    internal bool WatchesSelf => abortType is AbortType.Self or AbortType.Both;

    internal bool WatchesLowerPriority => abortType is AbortType.LowerPriority or AbortType.Both;

    /// <summary>What the composite answers when every child has run without stopping it.</summary>
    protected abstract RunStatus WhenAllRan { get; }

    /// <summary>Whether a child's finished answer ends the composite with that answer.</summary>
    protected abstract bool StopsOn(RunStatus childStatus);

    /// <summary>Puts the child indices in the order of this run; the order of the file by default.</summary>
    protected virtual void ChooseOrder(int[] childOrder)
    {
    }

    internal override void Begin()
    {
        order = Enumerable.Range(0, Children.Count).ToArray();
        ChooseOrder(order);
        results = new RunStatus[order.Length];
        position = ResumeAt is { } child ? Math.Max(Array.IndexOf(order, child), 0) : 0;
        ResumeAt = null;
    }

    internal override RunStatus Execute()
    {
        CheckAborts();
        while (position < order.Length)
        {
            var status = TickChild(Children[order[position]]);
            if (status == RunStatus.Running || Run!.StopRequested)
                return RunStatus.Running;
            results[position] = status;
            if (StopsOn(status))
                return status;
            position++;
        }

        return WhenAllRan;
    }

    private void CheckAborts()
    {
        if (position >= order.Length || !Children[order[position]].IsRunning)
            return;
        if (WatchesSelf && ChangedEarlierConditional() is { } selfRestart)
        {
            Run!.Abort(Children[order[position]]);
            position = selfRestart;
            return;
        }

        for (var earlier = 0; earlier < position; earlier++)
        {
            var branch = Children[order[earlier]];
            if (Run!.ChangedWatch(branch) is not { } changed)
                continue;
            Run.Abort(Children[order[position]]);
            Run.DropWatchesWithin(branch);
            changed.Composite.ResumeAt = changed.ChildIndex;
            position = earlier;
            return;
        }
    }

    /// <summary>The position of the first conditional before the running child whose result is no longer what it was.</summary>
    private int? ChangedEarlierConditional()
    {
        for (var earlier = 0; earlier < position; earlier++)
        {
            if (Children[order[earlier]] is BaseConditional conditional && results[earlier] != RunStatus.Inactive
                && Run!.Reevaluate(conditional) != results[earlier])
                return earlier;
        }

        return null;
    }
}
