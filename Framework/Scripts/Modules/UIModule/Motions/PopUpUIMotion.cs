using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Motions;

/// <summary>Scales the screen up from nothing with an elastic overshoot (open) or down to nothing (close).</summary>
public class PopUpUIMotion : BaseUIMotion
{
    private readonly float _duration;

    public PopUpUIMotion(float duration) => _duration = duration;

    protected override void OnPlayHandle(bool forward)
    {
        if (Content?.transform is not { } transform)
        {
            Finish();
            return;
        }

        transform.localScale = forward ? Vector3.Zero : Vector3.One;
        transform.ScaleTo(forward ? 1f : 0f, _duration)
            .SetEase(forward ? Ease.OutElastic : Ease.OutCubic)
            .OnComplete(Finish);
    }

    protected override void OnStopHandle() => Tween.Kill(Content?.transform);
}
