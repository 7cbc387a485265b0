using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Motions;

/// <summary>
/// Falls the screen in from two screen heights above (open) or out to two screen heights below
/// (close), fading its canvas group with it when it has one.
/// </summary>
public class FallUIMotion : BaseUIMotion
{
    private readonly float _duration;

    public FallUIMotion(float duration) => _duration = duration;

    protected override void OnPlayHandle(bool forward)
    {
        if (Content?.transform is not { } transform)
        {
            Finish();
            return;
        }

        var sequence = Tween.Sequence().SetTarget(transform);
        var group = Content.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.alpha = forward ? 0f : 1f;
            sequence.Insert(0f, group.FadeTo(forward ? 1f : 0f, _duration));
        }

        var fallHeight = Screen.height * 2;
        if (forward)
        {
            transform.localPosition = new Vector3(0f, fallHeight, 0f);
        }

        sequence.Insert(0f, transform.LocalMoveYTo(forward ? 0f : -fallHeight, _duration));
        sequence.OnComplete(Finish);
    }

    protected override void OnStopHandle() => Tween.Kill(Content?.transform);
}
