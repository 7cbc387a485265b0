namespace Engine.BehaviorTrees.Tasks;

/// <summary>Runs its children in order until one fails (and fails with it); succeeds when all succeeded.</summary>
public class Sequence : BaseComposite
{
    protected override RunStatus WhenAllRan => RunStatus.Success;

    protected override bool StopsOn(RunStatus childStatus) => childStatus == RunStatus.Failure;
}
