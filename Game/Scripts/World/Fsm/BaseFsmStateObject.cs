/*
 * Each override runs its base hook first, then passes its own list to TarnTool.TurnTriggers with
 * true, so a subclass that overrides a hook must call base to keep the triggers.
 */
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Fsm;

/// <summary>A scene state that turns on a list of triggers at each of its four hooks.</summary>
public class BaseFsmStateObject : FsmStateObject
{
    public TriggerObject?[] onEnterTriggers = [];
    public TriggerObject?[] onLeaveTriggers = [];
    /// <summary>
    /// Turned on as FsmObject adds its states at wake, before the start state is entered.
    /// </summary>
    public TriggerObject?[] onInitTriggers = [];
    public TriggerObject?[] onShutDownTriggers = [];

    public override void OnInit()
    {
        base.OnInit();
        TarnTool.TurnTriggers(onInitTriggers, true);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        TarnTool.TurnTriggers(onEnterTriggers, true);
    }

    public override void OnLeave()
    {
        base.OnLeave();
        // Passes true as well: leaving does not turn onEnterTriggers off.
        TarnTool.TurnTriggers(onLeaveTriggers, true);
    }

    public override void OnShutDown()
    {
        base.OnShutDown();
        TarnTool.TurnTriggers(onShutDownTriggers, true);
    }
}
