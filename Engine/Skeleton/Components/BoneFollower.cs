using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps its object on a bone of a scene skeleton: on the bone's world position (its own z kept)
/// and, when asked, turned with the bone, each time the skeleton has been posed.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    public SceneSkeleton? skeleton;

    public string boneName = string.Empty;

    public bool followBoneRotation;

    private SceneSkeleton? followed;

    protected override void OnEnable()
    {
        followed = skeleton;
        if (followed is not null)
            followed.OnPoseApplied += Follow;
    }

    protected override void OnDisable()
    {
        if (followed is not null)
            followed.OnPoseApplied -= Follow;
        followed = null;
    }

    private void Follow(SceneSkeleton posed)
    {
        if (IsDestroyed || posed.Skeleton?.FindBone(boneName) is not { } bone)
            return;
        var place = posed.transform.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0f));
        transform.position = new Vector3(place.X, place.Y, transform.position.Z);
        if (followBoneRotation)
            transform.rotation = posed.transform.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bone.WorldRotationX * Mathf.Deg2Rad);
    }
}
