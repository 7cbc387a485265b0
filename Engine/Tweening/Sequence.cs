namespace Engine;

/// <summary>
/// A timeline of tweens and callbacks. Tweens added to it are owned by it: they no longer play on
/// their own, and killing the sequence kills them. Callbacks fire once each time the play head
/// passes them going forward; zero-length tweens apply their end value at their place in time.
/// </summary>
public sealed class Sequence : Tween
{
    // The play head before anything of the timeline was shown.
    private const double BeforeStart = -1;

    private readonly List<SequenceEntry> entries = new();
    private float duration;
    private float lastTweenStart;
    private double head = BeforeStart;
    private int renderedLoop = -1;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    public override float Duration => duration;

    /// <summary>Adds a tween after everything already on the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds a tween that starts together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(lastTweenStart, tween);

    /// <summary>Adds a tween at <paramref name="time"/> seconds of the timeline.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(time, 0f), tween);

    /// <summary>Leaves <paramref name="interval"/> seconds empty at the end of the timeline.</summary>
    public Sequence AppendInterval(float interval)
    {
        duration += Math.Max(interval, 0f);
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Adds a callback at <paramref name="time"/> seconds of the timeline.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        time = Math.Max(time, 0f);
        entries.Add(new SequenceEntry(time, null, callback));
        duration = Math.Max(duration, time);
        SortEntries();
        return this;
    }

    internal bool Contains(object target)
    {
        foreach (var entry in entries)
        {
            if (entry.Tween is { } child
                && (ReferenceEquals(child.Target, target) || (child is Sequence inner && inner.Contains(target))))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Asked every frame while the sequence plays, so it walks the entries without allocating.</summary>
    internal bool HasDestroyedTarget(Func<object?, bool> isGone)
    {
        foreach (var entry in entries)
        {
            if (entry.Tween is { } child
                && (isGone(child.Target) || (child is Sequence inner && inner.HasDestroyedTarget(isGone))))
            {
                return true;
            }
        }

        return false;
    }

    internal override void Terminate()
    {
        foreach (var entry in entries)
        {
            if (entry.Tween is { IsActive: true } child)
            {
                child.Terminate();
            }
        }

        base.Terminate();
    }

    private protected override void Begin()
    {
    }

    private protected override void Render((int Loop, double Position) from, (int Loop, double Position) to) =>
        WalkPasses(from, to, RenderPass);

    private protected override void RenderStart()
    {
        MoveHead(BeforeStart, fireCallbacks: false);
        renderedLoop = -1;
    }

    private void RenderPass(int loop, double passPosition)
    {
        if (loop != renderedLoop)
        {
            EnterLoop(loop, backward: loop < renderedLoop);
        }

        MoveHead(duration * Eased(PassFraction(loop, passPosition)), fireCallbacks: true);
    }

    /// <summary>
    /// A restarting loop jumps back to its start: everything is rewound before the pass plays
    /// again. Walked backward, the jump goes to the end of the earlier pass, with no callbacks.
    /// </summary>
    private void EnterLoop(int loop, bool backward)
    {
        var entry = duration * Eased(PassFraction(loop, backward ? duration : 0));
        if (!backward && entry < head)
        {
            MoveHead(BeforeStart, fireCallbacks: false);
        }
        else if (backward && entry > head)
        {
            MoveHead(entry, fireCallbacks: false);
        }

        renderedLoop = loop;
    }

    /// <summary>
    /// Brings every entry to the play head. Forward, entries go in timeline order so the later one
    /// wins a shared value; backward, in reverse order so the earlier one does.
    /// </summary>
    private void MoveHead(double to, bool fireCallbacks)
    {
        var forward = to >= head;
        head = to;
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[forward ? i : entries.Count - 1 - i];
            if (entry.Tween is { } tween)
            {
                SyncTween(entry.Time, tween, to);
            }
            else
            {
                SyncCallback(entry, to, forward && fireCallbacks);
            }
        }
    }

    private static void SyncTween(float start, Tween tween, double to)
    {
        if (to < start)
        {
            if (tween.IsRendered)
            {
                tween.Rewind();
            }

            return;
        }

        tween.Goto(Math.Min(to - start, tween.Length));
    }

    private void SyncCallback(SequenceEntry entry, double to, bool fire)
    {
        if (to < entry.Time)
        {
            entry.HasFired = false;
            return;
        }

        if (fire && !entry.HasFired)
        {
            entry.HasFired = true;
            InvokeSafely(entry.Callback, nameof(AppendCallback));
        }
    }

    private Sequence Place(float time, Tween tween)
    {
        if (tween.Owner is not null || !tween.IsActive || tween.IsRendered || tween == this)
        {
            Log.Warning("A tween that already plays, belongs to a sequence or was killed cannot be added to a sequence.", tween.Target);
            return this;
        }

        if (tween.IsEndless)
        {
            Log.Warning("An endless tween inside a sequence plays one loop.", tween.Target);
            tween.Loops = 1;
        }

        tween.Owner = this;
        entries.Add(new SequenceEntry(time, tween, null));
        lastTweenStart = time;
        duration = (float)Math.Max(duration, time + tween.Length);
        SortEntries();
        return this;
    }

    /// <summary>Timeline order: by start time, then by the order of adding (the sort is stable).</summary>
    private void SortEntries()
    {
        var ordered = entries.OrderBy(e => e.Time).ToList();
        entries.Clear();
        entries.AddRange(ordered);
    }

    private sealed class SequenceEntry(float time, Tween? tween, Action? callback)
    {
        public float Time { get; } = time;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool HasFired { get; set; }
    }
}
