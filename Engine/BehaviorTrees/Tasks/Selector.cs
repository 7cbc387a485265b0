namespace Engine.BehaviorTrees.Tasks;

/// <summary>Runs its children in order until one succeeds (and succeeds with it); fails when all failed.</summary>
public class Selector : BaseComposite
{
    protected override RunStatus WhenAllRan => RunStatus.Failure;

    protected override bool StopsOn(RunStatus childStatus) => childStatus == RunStatus.Success;
}
