namespace Engine;

/// <summary>A timeline of one property of one bone, keyed relative to the bone's setup pose.</summary>
public abstract class BaseBoneTimeline : BaseTimeline
{
    protected BaseBoneTimeline(int boneIndex)
    {
        BoneIndex = boneIndex;
    }

    public int BoneIndex { get; }

    public abstract BoneProperty Property { get; }

    /// <summary>Moves the bone's property <paramref name="alpha"/> of the way back to its setup value.</summary>
    internal abstract void BlendToSetup(Skeleton skeleton, float alpha);
}
