namespace Engine;

/// <summary>The alpha fade every tinted target shares; the shorthands only say where the colour lives.</summary>
internal static class ColorTweens
{
    /// <summary>Tweens the colour's alpha only, keeping red, green and blue as they are at each step.</summary>
    public static ValueTween<float> AlphaTo(Func<Color> get, Action<Color> set, float endValue, float duration, object target) =>
        Tween.To(
                () => get().a,
                alpha =>
                {
                    var color = get();
                    color.a = alpha;
                    set(color);
                },
                endValue,
                duration)
            .SetTarget(target);
}
