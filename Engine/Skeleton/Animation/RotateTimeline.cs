namespace Engine;

/// <summary>Degrees added to the bone's setup rotation. Keys interpolate on the raw values, so a key can turn more than half a circle.</summary>
public sealed class RotateTimeline : BaseBoneTimeline
{
    internal RotateTimeline(int boneIndex, IReadOnlyList<TimelineKey<float>> keys)
        : base(boneIndex)
    {
        Keys = keys;
    }

    public IReadOnlyList<TimelineKey<float>> Keys { get; }

    public override BoneProperty Property => BoneProperty.Rotate;

    public override float LastKeyTime => Keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        var target = bone.Data.Rotation + TimelineKeys.Sample(Keys, time, Mathf.LerpUnclamped);
        bone.Rotation = BlendAngle(bone.Rotation, target, alpha);
    }

    internal override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = BlendAngle(bone.Rotation, bone.Data.Rotation, alpha);
    }

    /// <summary>Mixing turns the short way round; a full replace takes the target as it is.</summary>
    private static float BlendAngle(float from, float to, float alpha) =>
        alpha >= 1f ? to : from + Mathf.DeltaAngle(from, to) * alpha;
}
