using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Skies;

namespace Tarn.Game.World.Tweens;

/// <summary>
/// Changes the sky's cloud speed from its present value to <see cref="targetSpeed"/>, eased by
/// <see cref="curve"/>, through the sky's own speed change at every step; at the end it turns
/// <see cref="onComplete"/> on. Destroying the component kills its running tween without completing it.
/// </summary>
public sealed class TweenCloudSpeed : TweenBase
{
    public Sky? skyControl;

    public float targetSpeed;

    public float duration;

    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public TriggerObject?[] onComplete = [];

    private Tween? _tweener;

    public override void Play()
    {
        if (skyControl is not { } sky)
        {
            return;
        }

        _tweener = Tween.To(() => sky.cloudMoveSpeed, sky.ChangeCloudSpeed, targetSpeed, duration)
            .SetEase(curve)
            .SetTarget(sky)
            .OnComplete(Complete);
    }

    protected override void OnComplete() => TarnTool.TurnTriggers(onComplete, true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _tweener?.Kill();
        _tweener = null;
    }
}
