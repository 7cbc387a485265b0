using Engine;

namespace Tarn.Framework.Modules.UIModule.Motions;

/// <summary>Fades the screen's canvas group in (open) or out (close) over half a second.</summary>
public class FadeUIMotion : BaseUIMotion
{
    private const float Duration = 0.5f;
    private const string NoCanvasGroup = "未找到CanvasGroup，无法播放Tween";

    /// <summary>Without a canvas group the play logs and completes at once, inside the play call.</summary>
    protected override void OnPlayHandle(bool forward)
    {
        var group = Content?.GetComponent<CanvasGroup>();
        if (group is null)
        {
            Log.Info(NoCanvasGroup, Content?.transform);
            Finish();
            return;
        }

        group.alpha = forward ? 0f : 1f;
        group.FadeTo(forward ? 1f : 0f, Duration).OnComplete(Finish);
    }

    protected override void OnStopHandle() => Tween.Kill(Content?.GetComponent<CanvasGroup>());
}
