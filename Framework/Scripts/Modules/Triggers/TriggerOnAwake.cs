using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>Turns every trigger of <see cref="triggers"/> on when the engine wakes it, once the launcher has woken (<see cref="Visitor.IsReady"/>); before that it turns nothing on.</summary>
public class TriggerOnAwake : BaseObject
{
    public TriggerObject?[] triggers = [];

    protected override void OnAwake()
    {
        base.OnAwake();
        if (Visitor.IsReady)
        {
            TarnTool.TurnTriggers(triggers, true);
        }
    }
}
