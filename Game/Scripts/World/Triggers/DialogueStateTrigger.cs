using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.World.Triggers;

/// <summary>Puts a behaviour machine into the named state at every turn-on, unless it is there already.</summary>
public class DialogueStateTrigger : TriggerObject
{
    public BehaviorFsmObject? fsm;

    public string stateName = string.Empty;

    protected override bool CanTurnOn => true;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (fsm is not null && fsm.CurrentName != stateName)
        {
            fsm.Change(stateName);
        }
    }
}
