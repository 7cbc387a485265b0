namespace Engine.BehaviorTrees;

/// <summary>
/// Runs a behaviour tree on its object: <see cref="externalTree"/> (loaded by resource name, for
/// example "BehaviorTree/Bird") or else <see cref="inlineTree"/>. Each component makes its own
/// instance of the tasks and variables at its first start. Enabling the component starts the tree
/// (ignored while it runs), disabling it stops the tree and ends every running task. The tree ticks
/// once per frame in the component's update, at any time scale. <see cref="OnTreeEnd"/> is raised
/// when the tree completes and when it is stopped.
/// </summary>
public sealed partial class BehaviorTree : Behaviour
{
    public ExternalBehaviorTree? externalTree;

    public TreeSource? inlineTree;

    /// <summary>Starts the tree again on the next tick after it completes.</summary>
    public bool restartWhenComplete;

    private TreeInstance? instance;
    private TreeRun? run;
    private bool awoken;
    private bool ticking;
    private bool restartPending;

    /// <summary>The tree completed (its root's answer) or was stopped (<see cref="RunStatus.Inactive"/>).</summary>
    public event Action<BehaviorTree, RunStatus>? OnTreeEnd;

    public bool IsRunning { get; private set; }

    /// <summary>The root task of this component's own instance, made on first need.</summary>
    internal BaseTask? Root => EnsureInstance()?.Root;

    /// <summary>The variable of that name of this component's tree, or null.</summary>
    public BaseSharedVariable? GetVariable(string name) =>
        EnsureInstance()?.Variables.FirstOrDefault(v => v.Name == name);

    /// <summary>
    /// Gives the tree's variable of that name the value of <paramref name="variable"/>; a name the
    /// table lacks is added with that variable, so tasks made later can bind to it.
    /// </summary>
    public void SetVariable(string name, BaseSharedVariable variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        var tree = EnsureInstance();
        if (tree is null)
            return;
        if (GetVariable(name) is { } own)
        {
            own.SetValue(variable.GetValue());
            return;
        }

        variable.Name = name;
        instance = tree with { Variables = tree.Variables.Append(variable).ToArray() };
    }

    /// <summary>Sets the value of the tree's variable of that name; a warning when there is none.</summary>
    public void SetVariableValue(string name, object? value)
    {
        if (GetVariable(name) is { } variable)
            variable.SetValue(value);
        else
            Log.Warning($"The behaviour tree has no variable \"{name}\".", this);
    }

    /// <summary>Starts the tree: enables the component, or when it is enabled already starts a tree that does not run.</summary>
    public void EnableBehavior()
    {
        if (!enabled)
            enabled = true;
        else if (isActiveAndEnabled)
            StartTree();
    }

    /// <summary>Stops the tree by disabling the component.</summary>
    public void DisableBehavior() => enabled = false;

    protected override void OnEnable() => StartTree();

    protected override void OnDisable()
    {
        restartPending = false;
        StopTree();
    }

    protected override void Update()
    {
        if (restartPending)
        {
            restartPending = false;
            StartTree();
        }

        if (IsRunning && run is not null)
            TickTree(run);
    }

    private void StartTree()
    {
        if (IsRunning || EnsureInstance() is not { } tree)
            return;
        run ??= new TreeRun(this, tree.Root);
        run.Reset();
        if (!awoken)
        {
            awoken = true;
            foreach (var task in run.Tasks)
                Guard.Run(task.OnAwake, this);
        }

        IsRunning = true;
    }

    private void TickTree(TreeRun current)
    {
        ticking = true;
        RunStatus status;
        try
        {
            status = current.Tick(current.Root);
        }
        finally
        {
            ticking = false;
        }

        if (current.StopRequested)
            StopTree();
        else if (status != RunStatus.Running)
            Complete(current, status);
    }

    private void Complete(TreeRun current, RunStatus status)
    {
        IsRunning = false;
        foreach (var task in current.Tasks)
            Guard.Run(task.OnTreeCompleted, this);
        RaiseEnd(status);
        restartPending = restartWhenComplete && isActiveAndEnabled && !IsRunning;
    }

    private void StopTree()
    {
        if (!IsRunning || run is null)
            return;
        if (ticking)
        {
            run.StopRequested = true;
            return;
        }

        run.Abort(run.Root);
        run.StopRequested = false;
        IsRunning = false;
        RaiseEnd(RunStatus.Inactive);
    }

    private void RaiseEnd(RunStatus status) => Guard.Run(() => OnTreeEnd?.Invoke(this, status), this);
}
