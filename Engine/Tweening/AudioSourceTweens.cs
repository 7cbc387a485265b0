namespace Engine;

/// <summary>Tween shorthands of an audio source; the source is each tween's target.</summary>
public static class AudioSourceTweens
{
    /// <summary>Fades the source's volume, as music and sound tracks do when they start and stop.</summary>
    public static ValueTween<float> FadeTo(this AudioSource source, float endValue, float duration) =>
        Tween.To(() => source.volume, v => source.volume = v, endValue, duration).SetTarget(source);
}
