/*
 * Behaviour tree action that switches a component state machine to another state, checking first
 * the machine and then the target state, so a missing input leaves the machine unchanged.
 */
using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.Nodes.Shared;

namespace Tarn.Game.Nodes.Fsm;

/// <summary>Changes the component state machine to the class of the target state and succeeds.</summary>
public sealed class FsmChangeState : BaseBDAction
{
    public SharedFsmObject fsmObject = new();
    public SharedFsmStateObject targetState = new();

    public override RunStatus OnUpdate()
    {
        if (fsmObject.Value is not { } machine)
        {
            return NodeChecks.Missing(this, nameof(fsmObject));
        }

        if (targetState.Value is not { } state)
        {
            return NodeChecks.Missing(this, nameof(targetState));
        }

        // Only the runtime class is passed on, so the target object merely selects a state.
        machine.Change(state.GetType());
        return RunStatus.Success;
    }
}
