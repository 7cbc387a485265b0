using Engine;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// Base of the triggers that play animations on the skeleton of <see cref="skAnim"/>'s object (the
/// trigger's own when left empty) through the registry. When destroyed it removes that skeleton
/// from the registry.
/// </summary>
public class SKBaseTrigger : TriggerObject
{
    public Component? skAnim;

    private Component? _animation;

    /// <summary>The skeleton component, found once; reading it fills an empty <see cref="skAnim"/> with the trigger's transform.</summary>
    public Component? SkAnim => SkeletonLookup.Find(this, ref skAnim, ref _animation);

    public bool PlayAnimation(string animName, bool isLoop) => MarrowAnimControl.PlayAnimation(SkAnim, animName, isLoop);

    public bool PlayAnimation(string animName, bool isLoop, Action? complete) => MarrowAnimControl.PlayAnimation(SkAnim, animName, isLoop, complete);

    public void UpdateImmediately() => MarrowAnimControl.UpdateAnimationImmediately(SkAnim);

    /// <summary>Cancels a pending delayed turn, then turns off.</summary>
    public void ResetState()
    {
        DeleteInvokes();
        TurnOff();
    }

    protected void ClearMix() => MarrowAnimControl.ClearTracks(SkAnim);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MarrowAnimControl.Remove(SkAnim);
    }
}
