namespace Engine;

/// <summary>
/// A running tween or sequence. It plays on its own timeline: first its delay, then its loops of
/// <see cref="Duration"/> seconds each. A tween made through <see cref="To(Func{float}, Action{float}, float, float)"/>
/// or <see cref="Sequence()"/> plays at once in the frame loop's tween step; one added to a sequence
/// is owned by that sequence, which moves its timeline instead.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The ease of every tween that sets none; sequences play their timeline linearly.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Timeline positions are doubles: endless tweens run for a whole session, and a float clock
    // would lose the frame step after a few hours.
    private double position;
    private bool isRendered;
    private bool isPaused;
    private TweenCompletion? completion;

    private protected Tween(Ease ease)
    {
        Ease = ease;
        EngineContext.Current.Tweens.Add(this);
    }

    /// <summary>False once the tween is killed (by hand, by its target's destruction, or after completing).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True from the moment the tween reached its end until it is rewound by an owning sequence.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => IsActive && !isPaused && !IsComplete;

    /// <summary>What the tween animates, for <see cref="Kill(object, bool)"/> and <see cref="IsTweening"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>The length of one loop in seconds, the delay not included.</summary>
    public abstract float Duration { get; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; }

    internal Func<float, float>? Curve { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool AutoKill { get; set; } = true;

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal Sequence? Owner { get; set; }

    internal bool IsEndless => Loops < 0;

    internal bool IsRendered => isRendered;

    /// <summary>Delay plus every loop; an endless tween never reaches it.</summary>
    internal double Length => Delay + (double)Duration * Math.Max(Loops, 1);

    /// <summary>Stops the tween where it stands, or first brings it to its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (Owner is not null || !IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        if (IsActive)
        {
            Terminate();
        }
    }

    /// <summary>
    /// Brings the tween to its end at once: the setter gets the end value and <c>OnComplete</c> runs.
    /// An endless tween ends at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (Owner is not null || !IsActive || IsComplete)
        {
            return;
        }

        if (IsEndless)
        {
            var loop = isRendered ? PassAt(position - Delay).Loop : 0;
            MoveTo(Delay + (double)Duration * (loop + 1), (loop, Duration), completes: true);
        }
        else
        {
            Goto(Length);
        }
    }

    /// <summary>
    /// Ends normally when the tween completes; ends with <see cref="OperationCanceledException"/> when it
    /// is killed without completing, or when <paramref name="token"/> is cancelled, which kills the
    /// tween where it stands.
    /// </summary>
    public Task AwaitCompletion(CancellationToken token = default)
    {
        if (IsComplete)
        {
            return Task.CompletedTask;
        }

        if (!IsActive)
        {
            return Task.FromCanceled(new CancellationToken(canceled: true));
        }

        completion ??= new TweenCompletion();
        completion.KillOn(token, this);
        return completion.Task;
    }

    internal void SetPaused(bool paused) => isPaused = paused;

    /// <summary>One frame of the tween's own clock.</summary>
    internal void Advance(double delta) => Goto(position + delta);

    /// <summary>Puts the tween at <paramref name="to"/> seconds on its own timeline (delay included).</summary>
    internal void Goto(double to)
    {
        if (isRendered && to == position)
        {
            return;
        }

        if (to < Delay)
        {
            if (isRendered)
            {
                Rewind();
            }

            position = to;
            return;
        }

        var completes = !IsEndless && to - Delay >= (double)Duration * Loops;
        var pass = completes ? (Loops - 1, (double)Duration) : PassAt(to - Delay);
        MoveTo(to, pass, completes);
    }

    /// <summary>Back to the state before the first value was set, showing the start value.</summary>
    internal void Rewind()
    {
        RenderStart();
        position = 0;
        isRendered = false;
        IsComplete = false;
    }

    /// <summary>Marks the tween (and what it owns) killed, without touching its values.</summary>
    internal virtual void Terminate()
    {
        IsActive = false;
        InvokeSafely(KillCallback, nameof(TweenSettings.OnKill));
        completion?.Cancel();
    }

    /// <summary>Called before the first value is set; a value tween reads its start value here.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween moving from one pass position to another.</summary>
    private protected abstract void Render((int Loop, double Position) from, (int Loop, double Position) to);

    /// <summary>Shows the value of the very start of the first loop.</summary>
    private protected abstract void RenderStart();

    /// <summary>
    /// How far through its shape a pass position is, 0 at the shape's start and 1 at its end: yoyo
    /// loops play odd passes backward.
    /// </summary>
    private protected double PassFraction(int loop, double passPosition)
    {
        var fraction = Duration > 0 ? Math.Clamp(passPosition / Duration, 0, 1) : 1;
        return LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - fraction : fraction;
    }

    /// <summary>The ease (or curve) applied to a pass fraction; the ends stay exact.</summary>
    private protected double Eased(double fraction) => fraction switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => Curve is null ? EaseFunctions.Evaluate(Ease, (float)fraction) : Curve((float)fraction),
    };

    /// <summary>Calls every pass between two positions in order, for timelines whose passes all matter.</summary>
    private protected void WalkPasses((int Loop, double Position) from, (int Loop, double Position) to, Action<int, double> renderPass)
    {
        var step = to.Loop >= from.Loop ? 1 : -1;
        var passEnd = step > 0 ? (double)Duration : 0;
        for (var loop = from.Loop; loop != to.Loop; loop += step)
        {
            renderPass(loop, passEnd);
        }

        renderPass(to.Loop, to.Position);
    }

    private protected void InvokeSafely(Action? callback, string name)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Error($"Tween {name} callback failed: {exception}", Target);
        }
    }

    private void MoveTo(double to, (int Loop, double Position) pass, bool completes)
    {
        var first = !isRendered;
        if (first)
        {
            Begin();
        }

        var from = first ? (0, 0d) : PassAt(position - Delay);
        position = to;
        isRendered = true;
        Render(from, pass);
        InvokeSafely(UpdateCallback, nameof(TweenSettings.OnUpdate));
        if (!IsActive)
        {
            // Killed by its own update callback: a kill never completes.
            return;
        }

        if (!completes)
        {
            IsComplete = false;
            return;
        }

        if (!IsComplete)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsComplete = true;
        InvokeSafely(CompleteCallback, nameof(TweenSettings.OnComplete));
        completion?.Complete();
        if (Owner is null && AutoKill && IsActive)
        {
            Terminate();
        }
    }

    /// <summary>Which loop a time after the delay falls in, and how far into that loop.</summary>
    private (int Loop, double Position) PassAt(double time)
    {
        if (Duration <= 0 || time <= 0)
        {
            return (0, 0);
        }

        var loop = (int)Math.Min(Math.Floor(time / Duration), int.MaxValue - 1);
        if (!IsEndless)
        {
            loop = Math.Min(loop, Loops - 1);
        }

        return (loop, Math.Clamp(time - (double)loop * Duration, 0, Duration));
    }
}
