namespace Engine.BehaviorTrees.Tasks;

/// <summary>Turns its child's success into failure and failure into success.</summary>
public sealed class Inverter : BaseDecorator
{
    protected override RunStatus Decide(RunStatus childStatus) =>
        childStatus == RunStatus.Success ? RunStatus.Failure : RunStatus.Success;
}
