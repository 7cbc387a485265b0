using System.Collections;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// The controller of a scene skeleton. Each rebuild of the skeleton makes a new animation state, so
/// on the rebuild notice it drops the subscriptions it has and, at the end of that frame, makes them
/// again on the new state through routines of the frame driver (without a driver they stay dropped).
/// It keeps the skeleton's renderer, which is the skeleton itself, for sorting.
/// </summary>
public sealed class SKAnimCtl : BaseSkCtl
{
    private SceneSkeleton? skAnim;
    private readonly Renderer? meshRender;
    private Action<SceneSkeleton>? animReset;

    public SKAnimCtl(SceneSkeleton? skeleton)
    {
        skAnim = skeleton;
        OnAddRebuildEvent();
        meshRender = skeleton?.GetComponent<Renderer>();
    }

    /// <summary>Setting another skeleton forgets every wait and both subscriptions and moves the rebuild hook; the renderer stays.</summary>
    public SceneSkeleton? SkAnim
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

    /// <summary>The renderer's sorting layer, unless the name is empty.</summary>
    public void UpdateSortingLayer(string? sortingLayer)
    {
        if (EngineObject.IsAlive(meshRender) && !string.IsNullOrEmpty(sortingLayer))
        {
            meshRender.sortingLayerName = sortingLayer;
        }
    }

    public void UpdateSortingOrder(int sortingOrder)
    {
        if (EngineObject.IsAlive(meshRender))
        {
            meshRender.sortingOrder = sortingOrder;
        }
    }

    public void UpdateSortingLayer(string? sortingLayer, int sortingOrder)
    {
        UpdateSortingLayer(sortingLayer);
        UpdateSortingOrder(sortingOrder);
    }

    /// <summary>Remembers track 0's wait, subscribes, then sets the skeleton's loop flag and animation name.</summary>
    protected override void OnPlayAnimation(string animName, bool isLoop, Action? complete)
    {
        SetAnimOnComplete(0, animName, complete);
        if (!EngineObject.IsAlive(skAnim))
        {
            return;
        }

        skAnim.loop = isLoop;
        skAnim.AnimationName = animName;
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
    }

    /// <summary>Advances by the last frame's scaled time and poses at once.</summary>
    protected override void OnUpdateImmediately()
    {
        if (EngineObject.IsAlive(skAnim))
        {
            skAnim.Update(Time.deltaTime);
        }
    }

    protected override void OnAddRebuildEvent()
    {
        if (skAnim is not null)
        {
            skAnim.OnRebuild += animReset ??= HandleAnimReset;
        }
    }

    protected override void OnRemoveRebuildEvent()
    {
        if (skAnim is not null && animReset is not null)
        {
            skAnim.OnRebuild -= animReset;
        }
    }

    private void HandleAnimReset(SceneSkeleton rebuilt)
    {
        var driver = Visitor.Driver;
        if (HasRegisterCompleteEvent)
        {
            RemoveCompleteHandle();
            driver?.StartOneCoroutine(DelayRegisterCompleteEvent());
        }

        if (HasRegisterAnimEvent)
        {
            RemoveAnimationEvent();
            driver?.StartOneCoroutine(DelayRegisterAnimEvent());
        }
    }

    private IEnumerator DelayRegisterCompleteEvent()
    {
        yield return new WaitEndOfFrame();
        AddCompleteHandle();
    }

    private IEnumerator DelayRegisterAnimEvent()
    {
        yield return new WaitEndOfFrame();
        AddAnimationEvent();
    }
}
