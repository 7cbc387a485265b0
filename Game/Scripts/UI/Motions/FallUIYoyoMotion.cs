using Engine;
using Tarn.Framework.Modules.UIModule.Motions;

namespace Tarn.Game.UI.Motions;

/// <summary>
/// Opening drops the screen from two screen heights above to its place while it fades in over
/// <see cref="_duration"/>; closing lifts it back up while it fades out over <see cref="_outDuration"/>.
/// A screen without a canvas group only moves. A stop kills the tweens of the screen's transform.
/// </summary>
public class FallUIYoyoMotion : BaseUIMotion
{
    private readonly float _duration;
    private readonly float _outDuration;

    public FallUIYoyoMotion(float duration, float outDuration)
    {
        _duration = duration;
        _outDuration = outDuration;
    }

    protected override void OnPlayHandle(bool forward)
    {
        var screen = Content;
        var transform = screen?.transform;
        if (transform is null)
        {
            Finish();
            return;
        }

        var duration = forward ? _duration : _outDuration;
        var sequence = Tween.Sequence();
        var group = screen!.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.alpha = forward ? 0f : 1f;
            sequence.Insert(0f, group.FadeTo(forward ? 1f : 0f, duration));
        }

        var above = 2f * Screen.height;
        if (forward)
        {
            transform.localPosition = new System.Numerics.Vector3(0f, above, 0f);
        }

        sequence.Insert(0f, transform.LocalMoveYTo(forward ? 0f : above, duration));
        sequence.OnComplete(Finish);
    }

    protected override void OnStopHandle() => Tween.Kill(Content?.transform);
}
