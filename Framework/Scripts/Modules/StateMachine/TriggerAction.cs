using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Framework.Modules.StateMachine;

/// <summary>
/// Turns <see cref="triggers"/> on when entered; on exit it raises <see cref="exitEvent"/> and,
/// with <see cref="offTriggersWhenExit"/>, turns them off again.
/// </summary>
public class TriggerAction : BaseAction
{
    public TriggerObject?[] triggers = [];

    public bool offTriggersWhenExit;

    public EventList exitEvent = new();

    protected override void OnEnterHandle()
    {
        base.OnEnterHandle();
        TarnTool.TurnTriggers(triggers, true);
    }

    protected override void OnExitHandle()
    {
        base.OnExitHandle();
        exitEvent.Invoke();
        if (offTriggersWhenExit)
        {
            TarnTool.TurnTriggers(triggers, false);
        }
    }
}
