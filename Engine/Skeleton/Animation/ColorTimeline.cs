/*
 * Tints one slot by blending its current colour towards the colour sampled from a non-empty key
 * list.
 */
namespace Engine;

/// <summary>The tint of a slot (not relative to its setup colour).</summary>
public sealed class ColorTimeline : BaseTimeline
{
    internal ColorTimeline(int slotIndex, IReadOnlyList<TimelineKey<Color>> keys)
    {
        SlotIndex = slotIndex;
        Keys = keys;
    }

    public int SlotIndex { get; }

    public IReadOnlyList<TimelineKey<Color>> Keys { get; }

    public override float LastKeyTime => Keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var slot = skeleton.Slots[SlotIndex];
        // With alpha 0.25, a channel at 1 and a sampled 0 give 0.75; repeated calls move it
        // further.
        slot.Color = Color.LerpUnclamped(slot.Color, TimelineKeys.Sample(Keys, time, Color.LerpUnclamped), alpha);
    }
}
