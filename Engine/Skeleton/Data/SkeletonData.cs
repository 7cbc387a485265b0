namespace Engine;

/// <summary>
/// Everything a skeleton file describes: bones (parents first), slots in drawing order, skins,
/// event setups and animations. Shared by every skeleton made from it; never changed after loading.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>The skin whose attachments every skeleton falls back on.</summary>
    public const string DefaultSkinName = "default";

    internal SkeletonData(
        string name,
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<SlotData> slots,
        IReadOnlyList<Skin> skins,
        IReadOnlyList<SkeletonEventData> events,
        IReadOnlyList<SkeletalAnimation> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Events = events;
        Animations = animations;
        DefaultSkin = FindSkin(DefaultSkinName);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>The skin named "default", or null when the data has none.</summary>
    public Skin? DefaultSkin { get; }

    public IReadOnlyList<SkeletonEventData> Events { get; }

    public IReadOnlyList<SkeletalAnimation> Animations { get; }

    public BoneData? FindBone(string? name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string? name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string? name) => Skins.FirstOrDefault(s => s.Name == name);

    public SkeletonEventData? FindEvent(string? name) => Events.FirstOrDefault(e => e.Name == name);

    /// <summary>The first animation of that name, or null.</summary>
    public SkeletalAnimation? FindAnimation(string? name) => Animations.FirstOrDefault(a => a.Name == name);

    public override string ToString() => Name;
}
