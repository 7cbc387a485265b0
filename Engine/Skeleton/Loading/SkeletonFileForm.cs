/*
 * Holds the raw shape of a skeleton file between JSON parsing and linking. The parser fills a tree
 * of plain objects in which bones, slots and events refer to each other by name.
 * SkeletonFileReader then walks that tree, resolves the names to objects or indexes and builds the
 * runtime data. Initial values stand for keys the file leaves out, while nullable members let the
 * reader tell a missing key from a written one.
 */
using Newtonsoft.Json;

namespace Engine;

/// <summary>The members of a ".skel.json" file as written; <see cref="SkeletonFileReader"/> checks and links them.</summary>
internal sealed class SkeletonFileForm
{
    /// <summary>
    /// A key left out keeps the empty array, but an explicit null in the file replaces it, which is
    /// why the reader still checks for null.
    /// </summary>
    [JsonProperty("bones")] public BoneForm[] Bones { get; set; } = Array.Empty<BoneForm>();

    [JsonProperty("slots")] public SlotForm[] Slots { get; set; } = Array.Empty<SlotForm>();

    [JsonProperty("skins")] public SkinForm[] Skins { get; set; } = Array.Empty<SkinForm>();

    [JsonProperty("events")] public EventForm[] Events { get; set; } = Array.Empty<EventForm>();

    [JsonProperty("animations")] public AnimationForm[] Animations { get; set; } = Array.Empty<AnimationForm>();

    /// <summary>The placement keys bones and attachments share.</summary>
    internal abstract class PlacementForm
    {
        [JsonProperty("x")] public float X { get; set; }

        [JsonProperty("y")] public float Y { get; set; }

        [JsonProperty("rotation")] public float Rotation { get; set; }

        /// <summary>
        /// Starts at 1 so that a part without scale keys keeps its size; a default of 0 would
        /// collapse it.
        /// </summary>
        [JsonProperty("scaleX")] public float ScaleX { get; set; } = 1f;

        [JsonProperty("scaleY")] public float ScaleY { get; set; } = 1f;
    }

    internal sealed class BoneForm : PlacementForm
    {
        [JsonProperty("name")] public string? Name { get; set; }

        /// <summary>
        /// Null or empty makes a root bone; otherwise it must name a bone listed earlier.
        /// </summary>
        [JsonProperty("parent")] public string? Parent { get; set; }

    }

    internal sealed class SlotForm
    {
        [JsonProperty("name")] public string? Name { get; set; }

        [JsonProperty("bone")] public string? Bone { get; set; }

        [JsonProperty("attachment")] public string? Attachment { get; set; }

        /// <summary>
        /// Null becomes white; other text must be eight hex digits.
        /// </summary>
        [JsonProperty("color")] public string? Color { get; set; }
    }

    internal sealed class SkinForm
    {
        [JsonProperty("name")] public string? Name { get; set; }

        /// <summary>Slot name, then attachment name.</summary>
        [JsonProperty("attachments")] public Dictionary<string, Dictionary<string, AttachmentForm>> Attachments { get; set; } = new();
    }

    internal sealed class AttachmentForm : PlacementForm
    {
        [JsonProperty("sprite")] public string? Sprite { get; set; }

    }

    internal sealed class EventForm
    {
        [JsonProperty("name")] public string? Name { get; set; }

        [JsonProperty("int")] public int Int { get; set; }

        [JsonProperty("float")] public float Float { get; set; }

        [JsonProperty("string")] public string? String { get; set; }

        [JsonProperty("audioPath")] public string? AudioPath { get; set; }

        [JsonProperty("volume")] public float Volume { get; set; } = 1f;

        [JsonProperty("balance")] public float Balance { get; set; }
    }

    internal sealed class AnimationForm
    {
        [JsonProperty("name")] public string? Name { get; set; }

        /// <summary>
        /// Keyed by bone name, which must match a bone of the file.
        /// </summary>
        [JsonProperty("bones")] public Dictionary<string, BoneTimelinesForm> Bones { get; set; } = new();

        [JsonProperty("slots")] public Dictionary<string, SlotTimelinesForm> Slots { get; set; } = new();

        [JsonProperty("events")] public EventKeyForm[] Events { get; set; } = Array.Empty<EventKeyForm>();

        /// <summary>
        /// Null is passed on as it is, so an omitted duration stays distinct from a written 0.
        /// </summary>
        [JsonProperty("duration")] public float? Duration { get; set; }
    }

    internal sealed class BoneTimelinesForm
    {
        /// <summary>
        /// Null adds no timeline, whereas an empty array is a fault, since a timeline needs a key.
        /// </summary>
        [JsonProperty("rotate")] public FloatKeyForm[]? Rotate { get; set; }

        [JsonProperty("translate")] public VectorKeyForm[]? Translate { get; set; }

        [JsonProperty("scale")] public VectorKeyForm[]? Scale { get; set; }
    }

    internal sealed class SlotTimelinesForm
    {
        [JsonProperty("attachment")] public AttachmentKeyForm[]? Attachment { get; set; }

        [JsonProperty("color")] public ColorKeyForm[]? Color { get; set; }
    }

    internal abstract class KeyForm
    {
        [JsonProperty("time")] public float Time { get; set; }
    }

    internal abstract class CurvedKeyForm : KeyForm
    {
        /// <summary>
        /// Null means linear.
        /// </summary>
        [JsonProperty("curve")] public string? Curve { get; set; }
    }

    internal sealed class FloatKeyForm : CurvedKeyForm
    {
        [JsonProperty("value")] public float Value { get; set; }
    }

    internal sealed class VectorKeyForm : CurvedKeyForm
    {
        /// <summary>
        /// Nullable so that a key without a value is reported instead of being read as (0, 0).
        /// </summary>
        [JsonProperty("value")] public PairForm? Value { get; set; }
    }

    internal sealed class PairForm
    {
        /// <summary>
        /// Reads as 0 when left out of a written pair, for scale keys too.
        /// </summary>
        [JsonProperty("x")] public float X { get; set; }

        [JsonProperty("y")] public float Y { get; set; }
    }

    internal sealed class ColorKeyForm : CurvedKeyForm
    {
        [JsonProperty("color")] public string? Color { get; set; }
    }

    internal sealed class AttachmentKeyForm : KeyForm
    {
        /// <summary>
        /// Null or empty becomes a key that names no attachment.
        /// </summary>
        [JsonProperty("name")] public string? Name { get; set; }
    }

    internal sealed class EventKeyForm : KeyForm
    {
        [JsonProperty("name")] public string? Name { get; set; }

        /// <summary>
        /// Null keeps the event's setup value, so a written 0 can still override a setup value of
        /// 5.
        /// </summary>
        [JsonProperty("int")] public int? Int { get; set; }

        [JsonProperty("float")] public float? Float { get; set; }

        [JsonProperty("string")] public string? String { get; set; }
    }
}
