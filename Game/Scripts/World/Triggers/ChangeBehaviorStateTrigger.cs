using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Fsm;

namespace Tarn.Game.World.Triggers;

/// <summary>Changes a behaviour machine to the named state at every turn-on.</summary>
public class ChangeBehaviorStateTrigger : TriggerObject
{
    public BehaviorFsmObject? fsm;

    public string targetStateName = string.Empty;

    protected override bool CanTurnOn => true;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        fsm?.Change(targetStateName);
    }
}
