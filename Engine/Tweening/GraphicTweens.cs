namespace Engine;

/// <summary>Tween shorthands of UI graphics (images, texts); the graphic is each tween's target.</summary>
public static class GraphicTweens
{
    /// <summary>Tweens the colour's alpha only, keeping red, green and blue as they are at each step.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float endValue, float duration) =>
        ColorTweens.AlphaTo(() => graphic.color, v => graphic.color = v, endValue, duration, graphic);

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color endValue, float duration) =>
        Tween.To(() => graphic.color, v => graphic.color = v, endValue, duration).SetTarget(graphic);

    /// <summary>Adds its colour change to the others running on the graphic (see <see cref="ColorTweens.BlendTo"/>).</summary>
    public static ValueTween<Color> BlendableColorTo(this Graphic graphic, Color endValue, float duration) =>
        ColorTweens.BlendTo(() => graphic.color, v => graphic.color = v, endValue, duration, graphic);
}
