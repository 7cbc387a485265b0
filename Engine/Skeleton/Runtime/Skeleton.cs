namespace Engine;

/// <summary>
/// A live pose of <see cref="SkeletonData"/>: bones, slots, the current skin and an overall tint.
/// Animations change the local poses; <see cref="UpdateWorldTransform"/> then places every bone in
/// the skeleton's space (x right, y up, in world units).
/// </summary>
public sealed class Skeleton
{
    /// <summary>Multiplies every slot's tint when drawn.</summary>
    public Color color = Color.white;

    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
            bones[boneData.Index] = new Bone(boneData, boneData.Parent is { } parent ? bones[parent.Index] : null);
        slots = data.Slots.Select(s => new Slot(s, this)).ToArray();
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>In drawing order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The chosen skin; null when only the default skin is used.</summary>
    public Skin? Skin { get; private set; }

    public Bone? FindBone(string? name) => bones.FirstOrDefault(b => b.Name == name);

    public Slot? FindSlot(string? name) => slots.FirstOrDefault(s => s.Name == name);

    /// <summary>Takes the skin of that name (null or "" for none); an unknown name is a warning and keeps the current skin.</summary>
    public bool SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            SetSkin((Skin?)null);
            return true;
        }

        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            Log.Warning($"Skeleton \"{Data.Name}\" has no skin \"{skinName}\".");
            return false;
        }

        SetSkin(skin);
        return true;
    }

    /// <summary>
    /// Takes <paramref name="skin"/>: every slot that shows an attachment keeps its name and shows
    /// the new skin's attachment of that name (or the default skin's). Setup attachments return
    /// with <see cref="SetSlotsToSetupPose"/>.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in slots)
        {
            if (slot.Attachment is { } shown)
                slot.SetAttachmentByName(shown.Name);
        }
    }

    /// <summary>The attachment of that name for the slot: from the skin, else from the default skin.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string? name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
            bone.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
            slot.SetToSetupPose();
    }

    /// <summary>Places every bone from its local pose, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in bones)
            bone.UpdateWorldTransform();
    }

    public override string ToString() => Data.Name;
}
