/*
 * Scales one bone from keyed factors. Apply aims at the setup scale times the sampled factor,
 * BlendToSetup at the setup scale itself, and both leave it to Blend to move the current scale
 * towards that target.
 */
using System.Numerics;

namespace Engine;

/// <summary>Factors that multiply the bone's setup scale.</summary>
public sealed class ScaleTimeline : BaseBoneTimeline
{
    internal ScaleTimeline(int boneIndex, IReadOnlyList<TimelineKey<Vector2>> keys)
        : base(boneIndex)
    {
        Keys = keys;
    }

    public IReadOnlyList<TimelineKey<Vector2>> Keys { get; }

    public override BoneProperty Property => BoneProperty.Scale;

    public override float LastKeyTime => Keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        var factor = TimelineKeys.Sample(Keys, time, Vector2.Lerp);
        // A setup ScaleX of 2 and a factor of 1.5 aim at 3; with alpha 0.5 a current 2 becomes
        // 2.5.
        Blend(bone, bone.Data.ScaleX * factor.X, bone.Data.ScaleY * factor.Y, alpha);
    }

    internal override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        Blend(bone, bone.Data.ScaleX, bone.Data.ScaleY, alpha);
    }

    private static void Blend(Bone bone, float x, float y, float alpha)
    {
        bone.ScaleX = Mathf.LerpUnclamped(bone.ScaleX, x, alpha);
        bone.ScaleY = Mathf.LerpUnclamped(bone.ScaleY, y, alpha);
    }
}
