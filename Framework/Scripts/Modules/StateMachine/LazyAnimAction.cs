using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.SkeletonModule;

namespace Tarn.Framework.Modules.StateMachine;

/// <summary>
/// Idles with occasional lazy animations on the skeleton of <see cref="skAnim"/>'s object (its own
/// when left empty). Entering plays a lazy animation: blended with the skeleton's mix when entered
/// just unlocked and <see cref="keepMixOnEnter"/> is set, else shown at once without a mix. Each
/// lazy animation's completion plays a looped idle one and, while the state is entered, schedules
/// the next lazy one after <see cref="randomTimeMin"/> to <see cref="randomTimeMax"/> seconds of
/// scaled game time, a delayed call the exit cancels. Without lazy animations it only idles.
/// </summary>
public class LazyAnimAction : BaseAction
{
    private const string LazyKey = nameof(PlayLazyAnim);

    public Component? skAnim;

    public string[] idleAnims = [];

    public string[] lazyAnims = [];

    public float randomTimeMin = 3f;

    public float randomTimeMax = 5f;

    public bool keepMixOnEnter = true;

    /// <summary>Drawn on each entry and stepped by every lazy animation, so the picks vary.</summary>
    private int seed;

    private Component? _animation;
    private Action? lazyComplete;
    private Action? playLazyAnim;

    protected Component? Animation => SkeletonLookup.Find(this, ref skAnim, ref _animation);

    /// <summary>Plays a lazy animation once, picked with the next seed; its completion leads back to idling.</summary>
    public void PlayLazyAnim()
    {
        seed++;
        var picked = lazyAnims[TarnTool.RandomRange(0, lazyAnims.Length, seed)];
        MarrowAnimControl.PlayAnimation(Animation, picked, false, lazyComplete ??= OnLazyComplete);
    }

    protected override void OnEnterHandle()
    {
        base.OnEnterHandle();
        if (lazyAnims is not { Length: > 0 })
        {
            PlayIdle();
            return;
        }

        seed = TarnTool.RandomRange(1, 10);
        if (enterProperty.justUnlock && keepMixOnEnter)
        {
            PlayLazyAnim();
            return;
        }

        var skeleton = Animation;
        var mix = MarrowAnimControl.GetDefaultMix(skeleton);
        MarrowAnimControl.SetDefaultMix(skeleton, 0f);
        PlayLazyAnim();
        MarrowAnimControl.UpdateAnimationImmediately(skeleton);
        MarrowAnimControl.SetDefaultMix(skeleton, mix);
    }

    protected override void OnExitHandle()
    {
        base.OnExitHandle();
        Cancel(LazyKey);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MarrowAnimControl.Remove(Animation);
    }

    private void PlayIdle()
    {
        if (idleAnims is not { Length: > 0 })
        {
            return;
        }

        var picked = idleAnims[TarnTool.RandomRange(0, idleAnims.Length, seed)];
        MarrowAnimControl.PlayAnimation(Animation, picked, true);
    }

    private void OnLazyComplete()
    {
        PlayIdle();
        if (!isEnter)
        {
            return;
        }

        Cancel(LazyKey);
        Schedule(LazyKey, Engine.Random.Range(randomTimeMin, randomTimeMax), playLazyAnim ??= PlayLazyAnim);
    }
}
