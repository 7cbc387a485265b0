namespace Engine;

/// <summary>
/// A named animation of a skeleton: bone timelines (turn, offset, scale relative to the setup
/// pose), slot timelines (attachment, tint) and keyed events. It lasts <see cref="Duration"/>
/// seconds: the file's duration, or else the time of its latest key.
/// </summary>
public sealed class SkeletalAnimation
{
    private readonly BaseBoneTimeline[] boneTimelines;
    private readonly BaseTimeline[] slotTimelines;
    private readonly HashSet<(int Bone, BoneProperty Property)> keyedBones;

    internal SkeletalAnimation(string name, IReadOnlyList<BaseTimeline> timelines, float? duration)
    {
        Name = name;
        Timelines = timelines;
        boneTimelines = timelines.OfType<BaseBoneTimeline>().ToArray();
        slotTimelines = timelines.Where(t => t is AttachmentTimeline or ColorTimeline).ToArray();
        keyedBones = boneTimelines.Select(t => (t.BoneIndex, t.Property)).ToHashSet();
        Events = timelines.OfType<EventTimeline>().SelectMany(t => t.Events).OrderBy(e => e.Time).ToArray();
        Duration = duration ?? (timelines.Count == 0 ? 0f : timelines.Max(t => t.LastKeyTime));
    }

    /// <summary>An animation with no timelines, which only mixes the track's previous pose back to the setup pose.</summary>
    internal static SkeletalAnimation Empty { get; } = new("<empty>", Array.Empty<BaseTimeline>(), 0f);

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Every timeline in file order: bones, then slots, then the event timeline.</summary>
    public IReadOnlyList<BaseTimeline> Timelines { get; }

    /// <summary>Every keyed event of the animation in time order.</summary>
    internal IReadOnlyList<SkeletonEvent> Events { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/>; slots change only when <paramref name="poseSlots"/> is set.</summary>
    internal void Apply(Skeleton skeleton, float time, float alpha, bool poseSlots)
    {
        foreach (var timeline in boneTimelines)
            timeline.Apply(skeleton, time, alpha);
        if (!poseSlots)
            return;
        foreach (var timeline in slotTimelines)
            timeline.Apply(skeleton, time, alpha);
    }

    /// <summary>
    /// Moves the bone properties this animation keys and <paramref name="successor"/> does not
    /// <paramref name="alpha"/> of the way back to the setup pose, so a mix into an animation that
    /// leaves a bone alone ends with that bone at rest.
    /// </summary>
    internal void BlendUnkeyedToSetup(Skeleton skeleton, SkeletalAnimation successor, float alpha)
    {
        foreach (var timeline in boneTimelines)
        {
            if (!successor.keyedBones.Contains((timeline.BoneIndex, timeline.Property)))
                timeline.BlendToSetup(skeleton, alpha);
        }
    }

    public override string ToString() => Name;
}
