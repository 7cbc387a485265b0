using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Clickables;

/// <summary>A tap turns every trigger of <see cref="triggers"/> on, in order; empty entries are passed over.</summary>
public class ClickTrigger : Clickable
{
    public TriggerObject?[] triggers = [];

    protected override void OnClick() => TarnTool.TurnTriggers(triggers, true);
}
