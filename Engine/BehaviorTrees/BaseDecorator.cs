namespace Engine.BehaviorTrees;

/// <summary>
/// A parent of exactly one child whose answer it turns into its own. A decorator that runs its
/// child again does so on the next tick, so a repeat never loops within one tick.
/// </summary>
public abstract class BaseDecorator : BaseParentTask
{
    public BaseTask? Child => Children.Count > 0 ? Children[0] : null;

    /// <summary>The decorator's answer for a child that answered <paramref name="childStatus"/> (Running passes through by default).</summary>
    protected abstract RunStatus Decide(RunStatus childStatus);

    internal override void Begin()
    {
    }

    internal override RunStatus Execute()
    {
        if (Child is not { } child)
            return RunStatus.Failure;
        var status = TickChild(child);
        return status == RunStatus.Running || Run!.StopRequested ? RunStatus.Running : Decide(status);
    }
}
