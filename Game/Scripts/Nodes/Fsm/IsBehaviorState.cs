using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.Nodes.Fsm;

/// <summary>Success while the behaviour machine's current state has the given name; Failure without a current state.</summary>
public sealed class IsBehaviorState : BaseBDConditional
{
    public BehaviorFsmObject? fsm;
    public string name = "";

    protected override RunStatus OnActionUpdate()
    {
        if (fsm is null)
        {
            return NodeChecks.Missing(this, nameof(fsm));
        }

        return fsm.Current is not null && fsm.CurrentName == name ? RunStatus.Success : RunStatus.Failure;
    }
}
