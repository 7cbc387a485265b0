namespace Engine;

/// <summary>The setup pose of one bone: its place, turn (degrees) and scale in its parent's space.</summary>
public sealed class BoneData : SkeletonPlacement
{
    internal BoneData(int index, string name, BoneData? parent)
        : base(name)
    {
        Index = index;
        Parent = parent;
    }

    public int Index { get; }

    /// <summary>Null for a root bone; a parent always comes before its children in the data.</summary>
    public BoneData? Parent { get; }
}
