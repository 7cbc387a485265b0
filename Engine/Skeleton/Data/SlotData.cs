namespace Engine;

/// <summary>The setup of one slot: the bone it rides on, the attachment it shows and its tint.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Also the drawing order: slots draw in data order, later ones on top.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>The attachment name shown in the setup pose; null shows nothing.</summary>
    public string? AttachmentName { get; internal set; }

    public Color Color { get; internal set; } = Color.white;

    public override string ToString() => Name;
}
