namespace Engine;

/// <summary>Tween shorthands of a sprite renderer; the renderer is each tween's target.</summary>
public static class SpriteRendererTweens
{
    /// <summary>Tweens the colour's alpha only, keeping red, green and blue as they are at each step.</summary>
    public static ValueTween<float> FadeTo(this SpriteRenderer renderer, float endValue, float duration) =>
        ColorTweens.AlphaTo(() => renderer.color, v => renderer.color = v, endValue, duration, renderer);

    public static ValueTween<Color> ColorTo(this SpriteRenderer renderer, Color endValue, float duration) =>
        Tween.To(() => renderer.color, v => renderer.color = v, endValue, duration).SetTarget(renderer);

    /// <summary>
    /// Moves the colour by the difference to <paramref name="endValue"/> measured now, adding each
    /// step's change to whatever the colour is then: several blendable tweens on one renderer add
    /// their changes instead of the newest overriding the others. Measuring at the call (not at the
    /// first step) keeps tweens started together from measuring each other's first step.
    /// </summary>
    public static ValueTween<Color> BlendableColorTo(this SpriteRenderer renderer, Color endValue, float duration)
    {
        var change = endValue - renderer.color;
        var applied = Color.clear;
        return Tween.To(
                () => applied = Color.clear,
                step =>
                {
                    renderer.color += step - applied;
                    applied = step;
                },
                change,
                duration)
            .SetTarget(renderer);
    }
}
