namespace Engine;

/// <summary>
/// The settings of a tween, chained right after making it. Each returns the tween itself with its
/// own type, so a sequence stays a sequence through the chain.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases by an editor curve: the eased fraction is <c>curve.Evaluate(t)</c> for t in [0, 1].</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve)
        where T : Tween
    {
        tween.Curve = curve.Evaluate;
        return tween;
    }

    /// <summary>Seconds to wait before the first value is set (and before the start value is read).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0f);
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> times (−1: endlessly, never completing). Sequences loop with
    /// <see cref="LoopType.Restart"/> or <see cref="LoopType.Yoyo"/>; an incremental sequence restarts.
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>What the tween animates: found by <see cref="Tween.Kill(object, bool)"/>, and killed silently once destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With false the tween stays alive after completing, until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs after every value the tween sets.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end, after the end value is set.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween is killed, after completing or not.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>Holds the tween where it stands until <see cref="Play{T}"/>.</summary>
    public static T Pause<T>(this T tween)
        where T : Tween
    {
        tween.SetPaused(true);
        return tween;
    }

    /// <summary>Lets a paused tween go on; tweens play from the start without it.</summary>
    public static T Play<T>(this T tween)
        where T : Tween
    {
        tween.SetPaused(false);
        return tween;
    }
}
