using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Skies;

namespace Tarn.Game.World.Triggers;

/// <summary>Sets the sky's cloud speed at every turn-on while <see cref="TurnOnAllowed"/> holds.</summary>
public class ChangeCloudSpeedTrigger : TriggerObject
{
    public Sky? sky;

    public float speed;

    /// <summary>Whether turn-ons are accepted; true from construction, for code and scene events to switch.</summary>
    public bool TurnOnAllowed { get; set; } = true;

    protected override bool CanTurnOn => TurnOnAllowed;

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        sky?.ChangeCloudSpeed(speed);
    }
}
