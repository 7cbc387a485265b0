using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.Nodes.Shared;

namespace Tarn.Game.Nodes.Fsm;

/// <summary>Success while the machine's current state is of the target state's class (any object of it); Failure without a current state.</summary>
public sealed class IsFsmState : BaseBDConditional
{
    public SharedFsmObject fsmObject = new();
    public SharedFsmStateObject targetStateObject = new();

    protected override RunStatus OnActionUpdate()
    {
        if (fsmObject.Value is not { } machine)
        {
            return NodeChecks.Missing(this, nameof(fsmObject));
        }

        if (targetStateObject.Value is not { } target)
        {
            return NodeChecks.Missing(this, nameof(targetStateObject));
        }

        return machine.Current is { } current && current.GetType() == target.GetType() ? RunStatus.Success : RunStatus.Failure;
    }
}
