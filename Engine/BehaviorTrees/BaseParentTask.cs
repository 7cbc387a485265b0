namespace Engine.BehaviorTrees;

/// <summary>A task that runs child tasks: composites and decorators.</summary>
public abstract class BaseParentTask : BaseTask
{
    [SerializeField]
    private List<BaseTask> children = new();

    public IReadOnlyList<BaseTask> Children => children;

    /// <summary>Adds a child after the others; for trees built in code before their first start.</summary>
    public void AddChild(BaseTask child)
    {
        ArgumentNullException.ThrowIfNull(child);
        children.Add(child);
    }

    /// <summary>A parent decides its own answer from its children; its <see cref="BaseTask.OnUpdate"/> is not used.</summary>
    public sealed override RunStatus OnUpdate() => RunStatus.Running;

    /// <summary>Resets the run state of the parent when it starts, before its <see cref="BaseTask.OnStart"/>.</summary>
    internal abstract void Begin();

    /// <summary>Ticks the children as the parent's rules say and answers for the parent.</summary>
    internal abstract RunStatus Execute();

    /// <summary>Runs a child for this tick (starting it when it is not running); the tree's single way down.</summary>
    protected RunStatus TickChild(BaseTask child) => Run!.Tick(child);
}
