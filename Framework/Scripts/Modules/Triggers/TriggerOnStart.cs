using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>Turns every trigger of <see cref="triggers"/> on when the engine starts it.</summary>
public class TriggerOnStart : BaseObject
{
    public TriggerObject?[] triggers = [];

    protected override void OnStart()
    {
        base.OnStart();
        TarnTool.TurnTriggers(triggers, true);
    }
}
