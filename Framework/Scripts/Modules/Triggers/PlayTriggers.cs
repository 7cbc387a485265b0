using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>Turns every trigger of <see cref="triggers"/> on, in order, or off with <see cref="reverse"/>; repeats are always allowed.</summary>
public class PlayTriggers : TriggerObject
{
    public TriggerObject?[] triggers = [];

    public bool reverse;

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        TarnTool.TurnTriggers(triggers, !reverse);
    }
}
