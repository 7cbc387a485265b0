namespace Engine;

/// <summary>
/// Plays animations on numbered tracks (sparse; any index from 0 to <see cref="MaxTrackIndex"/>).
/// Each track has a current entry, a queue behind it and, while mixing, the entry it replaced.
/// <see cref="Update"/> advances time and collects the notices, which are delivered when it is
/// done (entry handlers first, then the state's), so handlers may change the tracks safely;
/// <see cref="Apply"/> poses a skeleton, lower tracks first, higher ones on top.
/// </summary>
public sealed partial class AnimationState
{
    public const int MaxTrackIndex = 1023;

    private readonly List<TrackEntry?> tracks = new();
    private readonly Queue<AnimationNotice> notices = new();
    private bool updating;
    private bool delivering;
    private float timeScale = 1f;

    public AnimationState(AnimationStateData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
    }

    /// <summary>Mirrors <see cref="TrackEntry.Start"/> of every entry on every track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Mirrors <see cref="TrackEntry.Complete"/>.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Mirrors <see cref="TrackEntry.End"/>.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Mirrors <see cref="TrackEntry.Event"/>.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public AnimationStateData Data { get; }

    /// <summary>Multiplies the time of every track; clamped to ±1000, and a value that is not a number holds time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = SkeletonTime.Scale(value);
    }

    /// <summary>The current entry of every track that has one, by track index.</summary>
    public IEnumerable<TrackEntry> Tracks => tracks.OfType<TrackEntry>();

    /// <summary>The current entry of the track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays the animation of that name at once on the track; null with a warning for an unknown name.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop) =>
        Find(animationName) is { } animation ? SetAnimation(trackIndex, animation, loop) : null;

    /// <summary>Plays the animation at once on the track, dropping what was queued there and mixing from what played.</summary>
    public TrackEntry? SetAnimation(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (!CheckTrack(trackIndex))
            return null;
        DropQueue(trackIndex);
        var entry = NewEntry(trackIndex, animation, loop, GetCurrent(trackIndex));
        SetCurrent(trackIndex, entry);
        Deliver();
        return entry;
    }

    /// <summary>
    /// Queues the animation of that name after the track's last entry; null with a warning for an
    /// unknown name. See <see cref="AddAnimation(int, SkeletalAnimation, bool, float)"/>.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        Find(animationName) is { } animation ? AddAnimation(trackIndex, animation, loop, delay) : null;

    /// <summary>
    /// Queues the animation after the track's last entry. A positive delay counts from that entry's
    /// start; a delay of 0 or less counts from the end of its duration (for a looping entry already
    /// playing, the end of its current loop). On an empty track the animation plays after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, SkeletalAnimation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (!CheckTrack(trackIndex))
            return null;
        var last = LastEntry(trackIndex);
        var entry = NewEntry(trackIndex, animation, loop, last);
        if (last is null)
        {
            entry.Delay = Math.Max(delay, 0f);
            SetCurrent(trackIndex, entry);
        }
        else
        {
            entry.Delay = delay > 0f ? delay : Math.Max(EndOf(last, trackIndex) + delay, 0f);
            last.Next = entry;
        }

        Deliver();
        return entry;
    }

    /// <summary>
    /// Mixes the track's pose back to the setup pose over <paramref name="mixDuration"/> and then
    /// clears the track. With no mix (or nothing playing) the track is cleared at once and the result is null.
    /// </summary>
    public TrackEntry? SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        if (!CheckTrack(trackIndex))
            return null;
        if (mixDuration <= 0f || GetCurrent(trackIndex) is null)
        {
            ClearTrack(trackIndex);
            return null;
        }

        DropQueue(trackIndex);
        var entry = new TrackEntry(this, trackIndex, SkeletalAnimation.Empty, loop: false, mixDuration);
        SetCurrent(trackIndex, entry);
        Deliver();
        return entry;
    }

    /// <summary>Ends the track's current, mixing and queued entries; the skeleton keeps its last pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null)
            return;
        DropQueue(trackIndex);
        tracks[trackIndex] = null;
        if (current.MixingFrom is { } from)
            Ended(from);
        current.MixingFrom = null;
        Ended(current);
        Deliver();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
            ClearTrack(i);
    }

    private SkeletalAnimation? Find(string animationName)
    {
        var animation = Data.SkeletonData.FindAnimation(animationName);
        if (animation is null)
            Log.Warning($"Skeleton \"{Data.SkeletonData.Name}\" has no animation \"{animationName}\".");
        return animation;
    }

    private static bool CheckTrack(int trackIndex)
    {
        if (trackIndex is >= 0 and <= MaxTrackIndex)
            return true;
        Log.Warning($"Track {trackIndex} is outside 0..{MaxTrackIndex}; nothing was played.");
        return false;
    }

    private TrackEntry NewEntry(int trackIndex, SkeletalAnimation animation, bool loop, TrackEntry? previous) =>
        new(this, trackIndex, animation, loop, previous is null ? 0f : Data.GetMix(previous.Animation, animation));

    private TrackEntry? LastEntry(int trackIndex)
    {
        var last = GetCurrent(trackIndex);
        while (last?.Next is { } next)
            last = next;
        return last;
    }

    /// <summary>The track time of <paramref name="entry"/> at which its duration (or, playing in a loop, its current loop) ends.</summary>
    private float EndOf(TrackEntry entry, int trackIndex)
    {
        var duration = entry.Animation.Duration;
        if (!entry.Loop || duration <= 0f || entry != GetCurrent(trackIndex))
            return duration;
        return MathF.Max(1f, MathF.Ceiling(entry.TrackTime / duration)) * duration;
    }

    /// <summary>Makes <paramref name="entry"/> current: the one it replaces mixes out, or ends at once without a mix.</summary>
    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex)
            tracks.Add(null);
        var previous = tracks[trackIndex];
        tracks[trackIndex] = entry;
        if (previous is not null)
        {
            if (previous.MixingFrom is { } older)
                Ended(older);
            previous.MixingFrom = null;
            previous.Next = null;
            if (entry.MixDuration > 0f && !previous.IsEmptyAnimation)
                entry.MixingFrom = previous;
            else
                Ended(previous);
        }

        notices.Enqueue(new AnimationNotice(AnimationNoticeKind.Start, entry));
    }

    /// <summary>Queued entries never started; they end with the track so that waiters hear of it.</summary>
    private void DropQueue(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null)
            return;
        var queued = current.Next;
        current.Next = null;
        while (queued is not null)
        {
            var after = queued.Next;
            queued.Next = null;
            Ended(queued);
            queued = after;
        }
    }

    private void Ended(TrackEntry entry)
    {
        if (entry.IsEnded)
            return;
        entry.IsEnded = true;
        notices.Enqueue(new AnimationNotice(AnimationNoticeKind.End, entry));
    }

    /// <summary>Delivers the waiting notices unless an update or a delivery is under way (that one delivers them).</summary>
    private void Deliver()
    {
        if (updating || delivering)
            return;
        delivering = true;
        try
        {
            while (notices.TryDequeue(out var notice))
                Raise(notice);
        }
        finally
        {
            delivering = false;
        }
    }

    /// <summary>The entry's handlers, then the state's; a failing handler is logged and the others still run.</summary>
    private void Raise(AnimationNotice notice)
    {
        var entry = notice.Entry;
        switch (notice.Kind)
        {
            case AnimationNoticeKind.Start:
                Guard.Run(entry.RaiseStart, entry);
                Guard.Run(() => Start?.Invoke(entry), entry);
                break;
            case AnimationNoticeKind.Event:
                Guard.Run(() => entry.RaiseEvent(notice.Keyed!), entry);
                Guard.Run(() => Event?.Invoke(entry, notice.Keyed!), entry);
                break;
            case AnimationNoticeKind.Complete:
                Guard.Run(entry.RaiseComplete, entry);
                Guard.Run(() => Complete?.Invoke(entry), entry);
                break;
            default:
                Guard.Run(entry.RaiseEnd, entry);
                Guard.Run(() => End?.Invoke(entry), entry);
                break;
        }
    }
}
