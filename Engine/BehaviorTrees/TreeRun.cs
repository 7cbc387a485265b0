namespace Engine.BehaviorTrees;

/// <summary>
/// The running state of one tree instance: its tasks in depth-first order, the ticking of a task
/// (start, update or a parent's rules, end) and the watches of lower-priority conditional aborts.
/// </summary>
internal sealed class TreeRun
{
    private readonly List<BaseTask> tasks = new();

    /// <summary>The tasks numbered so far, so a task met twice is found without walking the list.</summary>
    private readonly HashSet<BaseTask> numbered = new(ReferenceEqualityComparer.Instance);
    private readonly List<AbortWatch> watches = new();

    public TreeRun(BehaviorTree owner, BaseTask root)
    {
        Root = root;
        Number(root, null, owner);
    }

    public BaseTask Root { get; }

    /// <summary>Every task, depth first.</summary>
    public IReadOnlyList<BaseTask> Tasks => tasks;

    /// <summary>The tree was stopped from inside a tick; the tick unwinds and the stop follows.</summary>
    public bool StopRequested { get; set; }

    /// <summary>Runs the task for this tick: starts it when it is not running, then ends it when it finished.</summary>
    public RunStatus Tick(BaseTask task)
    {
        if (!task.IsRunning)
            Begin(task);
        var status = task is BaseParentTask parent ? parent.Execute() : Update(task);
        if (status != RunStatus.Running && !StopRequested)
            Finish(task, status);
        return status;
    }

    /// <summary>Ends the task and every running task under it, deepest first; their status becomes Inactive.</summary>
    public void Abort(BaseTask task)
    {
        if (!task.IsRunning)
            return;
        if (task is BaseParentTask parent)
        {
            foreach (var child in parent.Children)
                Abort(child);
        }

        task.IsRunning = false;
        task.Status = RunStatus.Inactive;
        Guard.Run(task.OnEnd, task.Owner);
    }

    /// <summary>A conditional's answer now, from its update alone (it is not started again).</summary>
    public RunStatus Reevaluate(BaseConditional conditional) => Update(conditional);

    /// <summary>A watch inside <paramref name="branch"/> whose conditional now answers otherwise, or null.</summary>
    public AbortWatch? ChangedWatch(BaseTask branch)
    {
        foreach (var watch in watches.ToArray())
        {
            if (watch.Composite.IsWithin(branch) && Reevaluate(watch.Conditional) != watch.Result)
                return watch;
        }

        return null;
    }

    public void DropWatchesWithin(BaseTask branch) => watches.RemoveAll(w => w.Composite.IsWithin(branch));

    public void Reset()
    {
        watches.Clear();
        StopRequested = false;
    }

    private void Begin(BaseTask task)
    {
        task.IsRunning = true;
        task.Status = RunStatus.Running;
        DropWatchesWithin(task);
        if (task is BaseParentTask parent)
            parent.Begin();
        Guard.Run(task.OnStart, task.Owner);
    }

    private void Finish(BaseTask task, RunStatus status)
    {
        task.IsRunning = false;
        task.Status = status;
        Guard.Run(task.OnEnd, task.Owner);
        if (task is BaseConditional conditional && task.Parent is BaseComposite { WatchesLowerPriority: true } composite)
            watches.Add(new AbortWatch(conditional, composite, IndexIn(composite, task), status));
    }

    /// <summary>A task's update, guarded: a throwing task is logged and fails; a task that answers Inactive has not succeeded and fails too.</summary>
    private static RunStatus Update(BaseTask task)
    {
        RunStatus status;
        try
        {
            status = task.OnUpdate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, task.Owner);
            return RunStatus.Failure;
        }

        return status == RunStatus.Inactive ? RunStatus.Failure : status;
    }

    private static int IndexIn(BaseParentTask parent, BaseTask child)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (ReferenceEquals(parent.Children[i], child))
                return i;
        }

        return 0;
    }

    private void Number(BaseTask task, BaseParentTask? parent, BehaviorTree owner)
    {
        if (!numbered.Add(task))
            throw new InvalidOperationException($"The task {task} appears twice in the tree of {owner}; each node must be its own object.");
        task.Index = tasks.Count;
        task.Parent = parent;
        task.Owner = owner;
        task.Run = this;
        tasks.Add(task);
        if (task is BaseParentTask self)
        {
            foreach (var child in self.Children)
                Number(child, self, owner);
        }

        task.LastDescendant = tasks.Count - 1;
    }
}
