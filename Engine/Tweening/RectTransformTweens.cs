using System.Numerics;

namespace Engine;

/// <summary>Tween shorthands of a rectangle transform's anchored position; the rectangle is each tween's target.</summary>
public static class RectTransformTweens
{
    public static ValueTween<Vector2> AnchorPosTo(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>Moves the anchored y only; x stays whatever it is at each step.</summary>
    public static ValueTween<float> AnchorPosYTo(this RectTransform rect, float endValue, float duration) =>
        Tween.To(
                () => rect.anchoredPosition.Y,
                y => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y),
                endValue,
                duration)
            .SetTarget(rect);
}
