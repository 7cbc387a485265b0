using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Anims;

namespace Tarn.Game.World.Triggers;

/// <summary>Plays its skeleton player at every turn-on and turns <see cref="onComplete"/> on at each completion of that animation, every loop included.</summary>
public class SkAnimTrigger : TriggerObject
{
    public SkAnimPlayer? player;

    public TriggerObject?[] onComplete = [];

    // Made once, so a turn-on allocates no delegate.
    private Action? _completed;

    protected override bool CanTurnOn => true;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        player?.Play(_completed ??= () => TarnTool.TurnTriggers(onComplete, true));
    }
}
