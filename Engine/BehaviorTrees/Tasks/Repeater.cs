namespace Engine.BehaviorTrees.Tasks;

/// <summary>
/// Runs its child <see cref="count"/> times, one run per tick, or for ever; then succeeds. With
/// <see cref="endOnFailure"/> a failing run ends it with failure.
/// </summary>
public sealed class Repeater : BaseDecorator
{
    public SharedInt count = 1;

    public SharedBool repeatForever = false;

    public SharedBool endOnFailure = false;

    private int runs;

    public override void OnStart() => runs = 0;

    protected override RunStatus Decide(RunStatus childStatus)
    {
        if (childStatus == RunStatus.Failure && endOnFailure.Value)
            return RunStatus.Failure;
        runs++;
        return !repeatForever.Value && runs >= count.Value ? RunStatus.Success : RunStatus.Running;
    }
}
