namespace Engine;

/// <summary>
/// Drives one value from where it stands when the tween begins (after its delay) to an end value,
/// through a getter and a setter.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private readonly Func<T, T>? endFromStart;
    private readonly float duration;
    private T endValue;
    private T startValue = default!;
    private bool hasStart;

    /// <param name="endFromStart">For ends that depend on the start (rotations the shortest way): maps the start read at begin to the end.</param>
    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math, Func<T, T>? endFromStart = null)
        : base(DefaultEase)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.duration = Math.Max(duration, 0f);
        this.math = math;
        this.endFromStart = endFromStart;
    }

    public override float Duration => duration;

    /// <summary>
    /// The start is read once, when the first value is about to be set: a sequence that loops or
    /// plays back and forth keeps returning to that same start.
    /// </summary>
    private protected override void Begin()
    {
        if (hasStart)
        {
            return;
        }

        startValue = getter();
        if (endFromStart is not null)
        {
            endValue = endFromStart(startValue);
        }

        hasStart = true;
    }

    private protected override void Render((int Loop, double Position) from, (int Loop, double Position) to) =>
        setter(ValueAt(to.Loop, PassFraction(to.Loop, to.Position)));

    private protected override void RenderStart()
    {
        if (hasStart)
        {
            setter(startValue);
        }
    }

    /// <summary>The ends of a loop are returned exactly, never through the interpolation.</summary>
    private T ValueAt(int loop, double fraction)
    {
        var incremental = LoopType == LoopType.Incremental && loop > 0;
        var loopStart = incremental ? math.Offset(startValue, endValue, loop) : startValue;
        var loopEnd = incremental ? math.Offset(startValue, endValue, loop + 1) : endValue;
        return fraction switch
        {
            <= 0 => loopStart,
            >= 1 => loopEnd,
            _ => math.Lerp(loopStart, loopEnd, (float)Eased(fraction)),
        };
    }
}
