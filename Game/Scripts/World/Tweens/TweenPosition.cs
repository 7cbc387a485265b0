using System.Numerics;
using Engine;

namespace Tarn.Game.World.Tweens;

/// <summary>Moves <see cref="target"/> to <see cref="targetPosition"/>, local or world, then plays the chained <see cref="onComplete"/> tween.</summary>
public sealed class TweenPosition : TweenBase
{
    public SceneObject? target;

    public Vector3 targetPosition;

    public bool localPosition;

    public float duration;

    public TweenBase? onComplete;

    public override void Play()
    {
        if (target is null)
        {
            return;
        }

        var tween = localPosition
            ? target.transform.LocalMoveTo(targetPosition, duration)
            : target.transform.MoveTo(targetPosition, duration);
        tween.OnComplete(Complete);
    }

    protected override void OnComplete() => onComplete?.Play();
}
