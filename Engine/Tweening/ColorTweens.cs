namespace Engine;

/// <summary>The alpha fade and the blendable colour tween every tinted target shares; the shorthands only say where the colour lives.</summary>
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

    /// <summary>
    /// Moves the colour by the difference to <paramref name="endValue"/> measured now, adding each
    /// step's change to whatever the colour is then: several blendable tweens on one target add
    /// their changes instead of the newest overriding the others. Measuring at the call (not at the
    /// first step) keeps tweens started together from measuring each other's first step.
    /// </summary>
    public static ValueTween<Color> BlendTo(Func<Color> get, Action<Color> set, Color endValue, float duration, object target)
    {
        var change = endValue - get();
        var applied = Color.clear;
        return Tween.To(
                () => applied = Color.clear,
                step =>
                {
                    set(get() + step - applied);
                    applied = step;
                },
                change,
                duration)
            .SetTarget(target);
    }
}
