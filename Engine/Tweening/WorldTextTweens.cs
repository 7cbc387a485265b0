namespace Engine;

/// <summary>Tween shorthands of a world text; the text is each tween's target.</summary>
public static class WorldTextTweens
{
    /// <summary>Tweens the colour's alpha only, keeping red, green and blue as they are at each step.</summary>
    public static ValueTween<float> FadeTo(this WorldText text, float endValue, float duration) =>
        ColorTweens.AlphaTo(() => text.color, v => text.color = v, endValue, duration, text);
}
