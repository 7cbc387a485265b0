namespace Engine;

/// <summary>Tween shorthands of a canvas group; the group is each tween's target.</summary>
public static class CanvasGroupTweens
{
    public static ValueTween<float> FadeTo(this CanvasGroup group, float endValue, float duration) =>
        Tween.To(() => group.alpha, alpha => group.alpha = alpha, endValue, duration).SetTarget(group);
}
