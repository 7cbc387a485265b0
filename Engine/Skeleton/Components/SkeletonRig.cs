namespace Engine;

/// <summary>The skeleton and animation state a skeleton component makes from its asset, and the posing of one by the other.</summary>
internal sealed class SkeletonRig
{
    private SkeletonRig(Skeleton skeleton, AnimationState state)
    {
        Skeleton = skeleton;
        State = state;
    }

    public Skeleton Skeleton { get; }

    public AnimationState State { get; }

    /// <summary>
    /// A rig in the setup pose with the initial skin (empty keeps the default skin), playing the
    /// starting animation on track 0 (empty plays nothing); null without readable data.
    /// </summary>
    public static SkeletonRig? Create(SkeletonDataAsset? asset, string? initialSkinName, string? startingAnimation, bool loop)
    {
        if (asset?.GetAnimationStateData() is not { } stateData)
            return null;
        var skeleton = new Skeleton(stateData.SkeletonData);
        if (!string.IsNullOrEmpty(initialSkinName))
            skeleton.SetSkin(initialSkinName);
        skeleton.SetSlotsToSetupPose();
        var rig = new SkeletonRig(skeleton, new AnimationState(stateData));
        if (!string.IsNullOrEmpty(startingAnimation))
            rig.State.SetAnimation(0, startingAnimation, loop);
        return rig;
    }

    /// <summary>Applies the tracks and places the bones.</summary>
    public void Pose()
    {
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
