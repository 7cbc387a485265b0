using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.SkeletonModule;

namespace Tarn.Game.World.Anims;

/// <summary>
/// Plays animations of a scene skeleton on track 0 through a skeletal controller made at wake and
/// detached at destruction. Without a skeleton the wake logs the slip and every play does nothing.
/// </summary>
public abstract class SkAnimPlayerBase : BaseObject
{
    private const string NoSkeleton = "Skeleton Animation Is Invalid !";

    public SceneSkeleton? skeleton;

    private SKAnimCtl? _ctl;

    public void Play(string animName, bool isLoop) => Play(animName, isLoop, null);

    /// <summary>Sets the animation on track 0; <paramref name="onComplete"/> runs at each completion of it there.</summary>
    public void Play(string animName, bool isLoop, Action? onComplete) => _ctl?.SetAnimation(0, animName, isLoop, onComplete);

    protected override void OnAwake()
    {
        base.OnAwake();
        if (skeleton is null)
        {
            Log.Error(NoSkeleton, this);
            return;
        }

        _ctl = new SKAnimCtl(skeleton);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _ctl?.Destroy();
        _ctl = null;
    }
}
