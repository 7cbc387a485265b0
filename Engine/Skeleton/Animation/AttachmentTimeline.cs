namespace Engine;

/// <summary>
/// Which attachment a slot shows from each key on (null or "" shows none); before the first key the
/// slot shows its setup attachment. Attachments switch at once, also while animations mix.
/// </summary>
public sealed class AttachmentTimeline : BaseTimeline
{
    internal AttachmentTimeline(int slotIndex, IReadOnlyList<TimelineKey<string?>> keys)
    {
        SlotIndex = slotIndex;
        Keys = keys;
    }

    public int SlotIndex { get; }

    public IReadOnlyList<TimelineKey<string?>> Keys { get; }

    public override float LastKeyTime => Keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var slot = skeleton.Slots[SlotIndex];
        var name = time < Keys[0].Time ? slot.Data.AttachmentName : TimelineKeys.Sample(Keys, time, static (a, _, _) => a);
        slot.SetAttachmentByName(name);
    }
}
