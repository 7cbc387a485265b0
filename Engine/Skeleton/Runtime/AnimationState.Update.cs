namespace Engine;

public sealed partial class AnimationState
{
    /// <summary>
    /// Advances every track by <paramref name="deltaTime"/> seconds times <see cref="TimeScale"/>
    /// (and each entry's own time scale): delays run down, queued entries take over when due, mixes
    /// progress, keyed events and completions are collected; then the notices are delivered. Steps are
    /// bounded (<see cref="SkeletonTime"/>) and an entry completes at most once per update, so no step
    /// can stall the frame.
    /// </summary>
    public void Update(float deltaTime)
    {
        var delta = SkeletonTime.Step(deltaTime * TimeScale);
        updating = true;
        try
        {
            for (var i = 0; i < tracks.Count; i++)
                UpdateTrack(i, delta);
        }
        finally
        {
            updating = false;
        }

        Deliver();
    }

    /// <summary>Poses the skeleton from every track, lower tracks first; bones no track keys keep their pose.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        foreach (var entry in tracks)
        {
            if (entry is null || entry.Delay > 0f)
                continue;
            if (entry.MixingFrom is { } from)
            {
                var alpha = entry.MixDuration > 0f ? Math.Min(1f, entry.MixTime / entry.MixDuration) : 1f;
                from.Animation.Apply(skeleton, from.AnimationTime, 1f, poseSlots: false);
                entry.Animation.Apply(skeleton, entry.AnimationTime, alpha, poseSlots: true);
                from.Animation.BlendUnkeyedToSetup(skeleton, entry.Animation, alpha);
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime, 1f, poseSlots: true);
            }
        }
    }

    private void UpdateTrack(int trackIndex, float delta)
    {
        var current = tracks[trackIndex];
        if (current is null)
            return;

        var entryDelta = SkeletonTime.Step(delta * current.TimeScale);
        if (current.Delay > 0f)
        {
            current.Delay -= entryDelta;
            if (current.Delay > 0f)
                return;
            entryDelta = -current.Delay;
            current.Delay = 0f;
        }

        Advance(current, entryDelta, fireEvents: true);
        UpdateMix(current, delta, entryDelta);
        current = TakeDueEntries(trackIndex, current);
        if (current.TrackTime >= current.TrackEnd || (current.IsEmptyAnimation && current.MixingFrom is null))
            ClearTrack(trackIndex);
    }

    private void UpdateMix(TrackEntry current, float delta, float entryDelta)
    {
        if (current.MixingFrom is not { } from)
            return;
        Advance(from, delta * from.TimeScale, fireEvents: false);
        current.MixTime += entryDelta;
        if (current.MixTime >= current.MixDuration)
        {
            current.MixingFrom = null;
            Ended(from);
        }
    }

    /// <summary>Hands the track to queued entries whose start has come, carrying the time past it over.</summary>
    private TrackEntry TakeDueEntries(int trackIndex, TrackEntry current)
    {
        while (current.Next is { } next && current.TrackTime >= next.Delay)
        {
            var surplus = current.TrackTime - next.Delay;
            current.Next = next.Next;
            next.Next = null;
            var queuedAfter = current.Next;
            current.Next = null;
            next.Delay = 0f;
            SetCurrent(trackIndex, next);
            next.Next = queuedAfter;
            Advance(next, SkeletonTime.Step(surplus * next.TimeScale / NonZero(current.TimeScale)), fireEvents: true);
            current = next;
        }

        return current;
    }

    /// <summary>
    /// Moves the entry's track time on, collecting the keyed events it passes and, at a loop point or
    /// the end, its completion (one per update). An update from <c>from</c> to <c>to</c> fires the events timed in (from, to], so
    /// an event fires in the update that reaches its time; the start of a pass counts too when the
    /// update begins the entry (from 0) or crosses a loop point, so at a loop point the events at the
    /// end and those at the start fire once each.
    /// </summary>
    private void Advance(TrackEntry entry, float entryDelta, bool fireEvents)
    {
        var from = entry.TrackTime;
        var to = from + entryDelta;
        entry.TrackTime = to;
        var duration = entry.Animation.Duration;
        if (entry.IsEmptyAnimation)
            return;
        if (duration <= 0f)
        {
            if (!entry.CompletedInstantly)
            {
                entry.CompletedInstantly = true;
                notices.Enqueue(new AnimationNotice(AnimationNoticeKind.Complete, entry));
            }

            return;
        }

        var includeStart = from <= 0f;
        if (!entry.Loop)
        {
            if (from >= duration || entryDelta <= 0f)
                return;
            var reachesEnd = to >= duration;
            if (fireEvents)
                CollectEvents(entry, from, reachesEnd ? duration : to, includeStart);
            if (reachesEnd)
                notices.Enqueue(new AnimationNotice(AnimationNoticeKind.Complete, entry));
            return;
        }

        if (entryDelta <= 0f)
            return;

        // Passes are counted as whole numbers, so rounding in the times can never repeat one.
        var pass = Math.Floor(from / duration);
        var start = Math.Max(from - (float)(pass * duration), 0f);
        if (to < (float)((pass + 1) * duration))
        {
            if (fireEvents)
                CollectEvents(entry, start, to - (float)(pass * duration), includeStart);
            return;
        }

        // One completion per update however many loops the step spans: a huge step or a tiny loop
        // must not flood the notices. Whole loops skipped in between give no events either.
        if (fireEvents)
            CollectEvents(entry, start, duration, includeStart);
        notices.Enqueue(new AnimationNotice(AnimationNoticeKind.Complete, entry));
        var lastPass = Math.Floor(to / duration);
        if (fireEvents)
            CollectEvents(entry, 0f, to - (float)(lastPass * duration), includeStart: true);
    }

    /// <summary>Keyed events timed after <paramref name="start"/> (or at it, when <paramref name="includeStart"/>) up to <paramref name="end"/> included.</summary>
    private void CollectEvents(TrackEntry entry, float start, float end, bool includeStart)
    {
        foreach (var keyed in entry.Animation.Events)
        {
            if ((keyed.Time > start || (includeStart && keyed.Time >= start)) && keyed.Time <= end)
                notices.Enqueue(new AnimationNotice(AnimationNoticeKind.Event, entry, keyed));
        }
    }

    private static float NonZero(float scale) => scale == 0f ? 1f : scale;
}
