using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// The controller of a skeleton graphic in a screen. Playing makes the animation the graphic's
/// starting one and shows its first pose at once; a reset renews the subscriptions at once.
/// </summary>
public sealed class SkGraphicCtl : BaseSkCtl
{
    private UISkeletonGraphic? skAnim;

    public SkGraphicCtl(UISkeletonGraphic? graphic)
    {
        skAnim = graphic;
    }

    /// <summary>Setting another graphic forgets every wait and both subscriptions; a graphic has no rebuild hook.</summary>
    public UISkeletonGraphic? SkAnim
    {
        get => skAnim;
        set
        {
            if (value == skAnim)
            {
                return;
            }

            AnimationChangedBefore();
            skAnim = value;
            AnimationChangedAfter();
        }
    }

    public override AnimationState? CurrentAnimState => EngineObject.IsAlive(skAnim) ? skAnim.AnimationState : null;

    public override Skeleton? CurrentSkeleton => EngineObject.IsAlive(skAnim) ? skAnim.Skeleton : null;

    public override float TimeScale
    {
        get => skAnim?.timeScale ?? 0f;
        set
        {
            if (skAnim is not null)
            {
                skAnim.timeScale = value;
            }
        }
    }

    public override string InitialSkinName
    {
        get => skAnim?.initialSkinName ?? string.Empty;
        set
        {
            if (skAnim is not null)
            {
                skAnim.initialSkinName = value;
            }
        }
    }

    protected override void OnPlayAnimation(string animName, bool isLoop, Action? complete)
    {
        if (skAnim is not null)
        {
            skAnim.startingAnimation = animName;
            skAnim.startingLoop = isLoop;
        }

        SetAnimation(0, animName, isLoop, complete);
        SetToSetupPose();
        if (EngineObject.IsAlive(skAnim))
        {
            skAnim.Update(0f);
        }
    }

    protected override void OnResetHandle(SkeletonDataAsset? asset)
    {
        if (!EngineObject.IsAlive(skAnim))
        {
            return;
        }

        if (asset is not null)
        {
            skAnim.skeletonDataAsset = asset;
        }

        skAnim.Initialize(overwrite: true);
        skAnim.Skeleton?.SetBonesToSetupPose();
        if (HasRegisterCompleteEvent)
        {
            RemoveCompleteHandle();
            AddCompleteHandle();
        }

        if (HasRegisterAnimEvent)
        {
            RemoveAnimationEvent();
            AddAnimationEvent();
        }
    }

    /// <summary>Advances by the last frame's scaled time and poses at once.</summary>
    protected override void OnUpdateImmediately()
    {
        if (EngineObject.IsAlive(skAnim))
        {
            skAnim.Update(Time.deltaTime);
        }
    }
}
