namespace Engine;

/// <summary>Tween shorthands of a sprite renderer; the renderer is each tween's target.</summary>
public static class SpriteRendererTweens
{
    /// <summary>Tweens the colour's alpha only, keeping red, green and blue as they are at each step.</summary>
    public static ValueTween<float> FadeTo(this SpriteRenderer renderer, float endValue, float duration) =>
        ColorTweens.AlphaTo(() => renderer.color, v => renderer.color = v, endValue, duration, renderer);

    public static ValueTween<Color> ColorTo(this SpriteRenderer renderer, Color endValue, float duration) =>
        Tween.To(() => renderer.color, v => renderer.color = v, endValue, duration).SetTarget(renderer);

    /// <summary>Adds its colour change to the others running on the renderer (see <see cref="ColorTweens.BlendTo"/>).</summary>
    public static ValueTween<Color> BlendableColorTo(this SpriteRenderer renderer, Color endValue, float duration) =>
        ColorTweens.BlendTo(() => renderer.color, v => renderer.color = v, endValue, duration, renderer);
}
