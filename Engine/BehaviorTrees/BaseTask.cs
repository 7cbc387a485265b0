namespace Engine.BehaviorTrees;

/// <summary>
/// A node of a behaviour tree. Every tree component has its own instances. The tree calls
/// <see cref="OnAwake"/> once, at its first start; <see cref="OnStart"/> each time the task starts;
/// <see cref="OnUpdate"/> each tick while it runs; <see cref="OnEnd"/> when it finishes, is aborted or
/// the tree stops; <see cref="OnTreeCompleted"/> on every task when the tree completes. Public fields
/// (and fields marked <see cref="SerializeFieldAttribute"/>) are set from the tree's content.
/// </summary>
public abstract class BaseTask
{
    /// <summary>The tree component running this task; null until the task belongs to a started tree.</summary>
    public BehaviorTree? Owner { get; internal set; }

    /// <summary>The status of the last run that finished; <see cref="RunStatus.Running"/> while it runs.</summary>
    public RunStatus Status { get; internal set; }

    internal BaseParentTask? Parent { get; set; }

    /// <summary>Position in the tree in depth-first order, and the position of its last descendant.</summary>
    internal int Index { get; set; }

    internal int LastDescendant { get; set; }

    internal bool IsRunning { get; set; }

    internal TreeRun? Run { get; set; }

    public virtual void OnAwake()
    {
    }

    public virtual void OnStart()
    {
    }

    /// <summary>The task's answer for this tick; the base succeeds at once.</summary>
    public virtual RunStatus OnUpdate() => RunStatus.Success;

    public virtual void OnEnd()
    {
    }

    public virtual void OnTreeCompleted()
    {
    }

    /// <summary>Whether the task lies in the subtree of <paramref name="ancestor"/> (itself included).</summary>
    internal bool IsWithin(BaseTask ancestor) => Index >= ancestor.Index && Index <= ancestor.LastDescendant;

    public override string ToString() => GetType().Name;
}
