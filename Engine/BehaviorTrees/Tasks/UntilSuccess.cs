namespace Engine.BehaviorTrees.Tasks;

/// <summary>Runs its child again (on the next tick) until it succeeds, then succeeds.</summary>
public sealed class UntilSuccess : BaseDecorator
{
    protected override RunStatus Decide(RunStatus childStatus) =>
        childStatus == RunStatus.Success ? RunStatus.Success : RunStatus.Running;
}
