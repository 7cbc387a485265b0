namespace Engine;

/// <summary>
/// The mix durations of one skeleton data: per pair of animations, else <see cref="DefaultMix"/>.
/// Every animation state made from the same data asset shares it.
/// </summary>
public sealed class AnimationStateData
{
    private readonly Dictionary<(SkeletalAnimation From, SkeletalAnimation To), float> mixes = new();

    public AnimationStateData(SkeletonData skeletonData)
    {
        SkeletonData = skeletonData ?? throw new ArgumentNullException(nameof(skeletonData));
    }

    public SkeletonData SkeletonData { get; }

    /// <summary>Seconds of mixing between two animations without a mix of their own; 0 snaps.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Sets the mix between two animations by name; an unknown name is a warning and sets nothing.</summary>
    public bool SetMix(string fromName, string toName, float duration)
    {
        var from = SkeletonData.FindAnimation(fromName);
        var to = SkeletonData.FindAnimation(toName);
        if (from is null || to is null)
        {
            Log.Warning($"Skeleton \"{SkeletonData.Name}\" has no animation \"{(from is null ? fromName : toName)}\"; no mix was set.");
            return false;
        }

        SetMix(from, to, duration);
        return true;
    }

    public void SetMix(SkeletalAnimation from, SkeletalAnimation to, float duration)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        mixes[(from, to)] = duration;
    }

    public float GetMix(SkeletalAnimation from, SkeletalAnimation to) =>
        mixes.TryGetValue((from, to), out var duration) ? duration : DefaultMix;
}
