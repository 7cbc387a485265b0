/*
 * Moves one bone by keyed offsets: Apply and BlendToSetup each work out a target position, with or
 * without the sampled offset, and Blend carries the bone's current position toward it by alpha.
 */
using System.Numerics;

namespace Engine;

/// <summary>An offset added to the bone's setup position.</summary>
public sealed class TranslateTimeline : BaseBoneTimeline
{
    internal TranslateTimeline(int boneIndex, IReadOnlyList<TimelineKey<Vector2>> keys)
        : base(boneIndex)
    {
        Keys = keys;
    }

    public IReadOnlyList<TimelineKey<Vector2>> Keys { get; }

    public override BoneProperty Property => BoneProperty.Translate;

    public override float LastKeyTime => Keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        var offset = TimelineKeys.Sample(Keys, time, Vector2.Lerp);
        Blend(bone, bone.Data.X + offset.X, bone.Data.Y + offset.Y, alpha);
    }

    internal override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        Blend(bone, bone.Data.X, bone.Data.Y, alpha);
    }

    private static void Blend(Bone bone, float x, float y, float alpha)
    {
        // Starts from the bone's present position, so what was applied earlier shows through below
        // alpha 1: X 10 with target 20 and alpha 0.25 gives 12.5.
        bone.X = Mathf.LerpUnclamped(bone.X, x, alpha);
        bone.Y = Mathf.LerpUnclamped(bone.Y, y, alpha);
    }
}
