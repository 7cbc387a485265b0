using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Triggers;

/// <summary>Clears one track of a scene skeleton at once (an empty animation with no mix) at every turn-on.</summary>
public class ClearSkAnimTrackTrigger : TriggerObject
{
    private const string NoSkeleton = "skeleton animation is invalid!";

    public SceneSkeleton? skAnim;

    public int clearTrack = 1;

    protected override bool CanTurnOn => true;

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        if (skAnim is null)
        {
            Log.Error(NoSkeleton, this);
            return;
        }

        skAnim.AnimationState?.SetEmptyAnimation(clearTrack, 0f);
    }
}
