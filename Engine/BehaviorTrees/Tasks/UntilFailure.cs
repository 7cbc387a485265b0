namespace Engine.BehaviorTrees.Tasks;

/// <summary>Runs its child again (on the next tick) until it fails, then succeeds.</summary>
public sealed class UntilFailure : BaseDecorator
{
    protected override RunStatus Decide(RunStatus childStatus) =>
        childStatus == RunStatus.Failure ? RunStatus.Success : RunStatus.Running;
}
