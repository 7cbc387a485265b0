using System.Numerics;

namespace Engine;

public abstract partial class Tween
{
    /// <summary>Tweens a float from the getter's value when it begins to <paramref name="endValue"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, FloatTweenMath.Instance);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, Vector2TweenMath.Instance);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, Vector3TweenMath.Instance);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, ColorTweenMath.Instance);

    /// <summary>Turns a rotation the short way along the sphere.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(getter, setter, endValue, duration, QuaternionTweenMath.Instance);

    /// <summary>An empty sequence, playing at once; add its tweens and callbacks in the same frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Kills every running tween or sequence whose target is <paramref name="target"/>, and every
    /// sequence holding a tween of that target (the whole sequence goes). Returns how many were killed.
    /// </summary>
    public static int Kill(object? target, bool complete = false) => target is null ? 0 : EngineContext.Current.Tweens.Kill(target, complete);

    /// <summary>Whether a running tween or sequence animates <paramref name="target"/>.</summary>
    public static bool IsTweening(object? target) => target is not null && EngineContext.Current.Tweens.IsTweening(target);
}
