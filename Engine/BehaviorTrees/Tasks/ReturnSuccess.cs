namespace Engine.BehaviorTrees.Tasks;

/// <summary>Succeeds whenever its child finishes, whatever it answered.</summary>
public sealed class ReturnSuccess : BaseDecorator
{
    protected override RunStatus Decide(RunStatus childStatus) => RunStatus.Success;
}
