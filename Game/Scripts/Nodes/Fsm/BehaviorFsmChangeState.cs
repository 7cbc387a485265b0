using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.Nodes.Fsm;

/// <summary>Puts the behaviour machine into the named state (nothing when it is there already) and succeeds.</summary>
public sealed class BehaviorFsmChangeState : BaseBDAction
{
    public BehaviorFsmObject? fsm;
    public string name = "";

    public override RunStatus OnUpdate()
    {
        if (fsm is null)
        {
            return NodeChecks.Missing(this, nameof(fsm));
        }

        fsm.Change(name);
        return RunStatus.Success;
    }
}
