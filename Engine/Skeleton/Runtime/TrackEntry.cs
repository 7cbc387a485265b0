namespace Engine;

/// <summary>
/// One animation played on a track of an <see cref="AnimationState"/>: current, queued behind the
/// current one, or mixing out. Its notices are delivered after the state's update, so handlers may
/// set, add and clear animations.
/// </summary>
public sealed class TrackEntry
{
    private float timeScale = 1f;

    internal TrackEntry(AnimationState state, int trackIndex, SkeletalAnimation animation, bool loop, float mixDuration)
    {
        State = state;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
    }

    /// <summary>Each time the entry becomes the current entry of its track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>
    /// At the end of a loop of a looping entry (once per update, however many loops the update's step
    /// spans); once at the end of a non-looping one, which then holds its last pose.
    /// </summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Once, when the entry is replaced (after its mix out), cleared, or past <see cref="TrackEnd"/>.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>A keyed event passed, once per pass over its time, before that update's <see cref="Complete"/>.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public AnimationState State { get; }

    public int TrackIndex { get; }

    public SkeletalAnimation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time for this entry; 0 holds it where it is. Clamped like <see cref="AnimationState.TimeScale"/>.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = SkeletonTime.Scale(value);
    }

    /// <summary>
    /// Seconds the entry has played, its loops included. Setting it seeks: keyed events between the
    /// old and the new time do not fire.
    /// </summary>
    public float TrackTime { get; set; }

    /// <summary>Track time at which the entry ends and leaves its track; never by default.</summary>
    public float TrackEnd { get; set; } = float.MaxValue;

    /// <summary>Seconds over which the entry mixes in from the one it replaced; 0 snaps.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds mixed so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>
    /// For a queued entry, the track time of the entry before it at which this one begins; for a
    /// current entry, the seconds it still waits before it plays.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>The entry queued after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The entry this one is mixing in from, or null.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The time within the animation: the track time wrapped by loops, or held at the duration.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
                return 0f;
            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>The entry has ended; its track is done with it.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>A zero-length entry has reported its only completion.</summary>
    internal bool CompletedInstantly { get; set; }

    internal bool IsEmptyAnimation => ReferenceEquals(Animation, SkeletalAnimation.Empty);

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent keyed) => Event?.Invoke(this, keyed);

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}
