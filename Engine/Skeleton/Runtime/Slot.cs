namespace Engine;

/// <summary>A slot of a live skeleton: the attachment it shows now and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Skeleton skeleton)
    {
        Data = data;
        Skeleton = skeleton;
        Bone = skeleton.Bones[data.Bone.Index];
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public Skeleton Skeleton { get; }

    public Bone Bone { get; }

    /// <summary>The attachment shown; null shows nothing.</summary>
    public SpriteAttachment? Attachment { get; set; }

    public Color Color { get; set; }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachmentByName(Data.AttachmentName);
    }

    /// <summary>Shows the attachment of that name from the skeleton's skin (or the default skin); none for null, "" or an unknown name.</summary>
    public void SetAttachmentByName(string? name) =>
        Attachment = string.IsNullOrEmpty(name) ? null : Skeleton.GetAttachment(Data.Index, name);

    public override string ToString() => Name;
}
