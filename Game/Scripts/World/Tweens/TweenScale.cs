using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;

namespace Tarn.Game.World.Tweens;

/// <summary>
/// Sets the local scale of <see cref="target"/> to <see cref="from"/> at once, then tweens it to
/// <see cref="to"/>, eased by <see cref="curve"/>; with <see cref="isLoop"/> it plays
/// <see cref="loopTimes"/> loops of <see cref="loopType"/> (-1: endlessly, never ending). After the
/// last loop it turns <see cref="OnFinish"/> on.
/// </summary>
public sealed class TweenScale : TweenBase
{
    public SceneObject? target;

    public Vector3 from;

    public Vector3 to;

    public float duration;

    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public bool isLoop;

    public int loopTimes;

    public LoopType loopType;

    public TriggerObject?[] OnFinish = [];

    public override void Play()
    {
        if (target is null)
        {
            return;
        }

        target.transform.localScale = from;
        var tween = target.transform.ScaleTo(to, duration).SetEase(curve);
        if (isLoop)
        {
            tween.SetLoops(loopTimes, loopType);
        }

        tween.OnComplete(Complete);
    }

    protected override void OnComplete() => TarnTool.TurnTriggers(OnFinish, true);
}
