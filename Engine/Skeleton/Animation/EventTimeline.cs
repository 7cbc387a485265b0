namespace Engine;

/// <summary>The keyed events of an animation in time order; the animation state fires them as it passes their times.</summary>
public sealed class EventTimeline : BaseTimeline
{
    internal EventTimeline(IReadOnlyList<SkeletonEvent> events)
    {
        Events = events;
    }

    public IReadOnlyList<SkeletonEvent> Events { get; }

    public override float LastKeyTime => Events.Count == 0 ? 0f : Events[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
    }
}
