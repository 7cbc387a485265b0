using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.World.Triggers;

/// <summary>Changes a scene machine to the class of the given state at every turn-on.</summary>
public class FsmChangeStateTrigger : TriggerObject
{
    public FsmObject? fsmObject;

    public FsmStateObject? targetState;

    protected override bool CanTurnOn => true;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (fsmObject is not null && targetState is not null)
        {
            fsmObject.Change(targetState.GetType());
        }
    }
}
