namespace Engine;

/// <summary>The keys of one property of an animation, sorted by time.</summary>
public abstract class BaseTimeline
{
    /// <summary>The time of the last key: an animation without its own duration lasts as long as its latest key.</summary>
    public abstract float LastKeyTime { get; }

    /// <summary>
    /// Poses the skeleton at <paramref name="time"/>, <paramref name="alpha"/> of the way from its
    /// current pose (1 replaces it). Event timelines pose nothing.
    /// </summary>
    internal abstract void Apply(Skeleton skeleton, float time, float alpha);
}
