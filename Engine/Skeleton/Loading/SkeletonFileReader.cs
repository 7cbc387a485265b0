/*
 * Builds skeleton data from file bytes in two stages: Read parses the JSON into a form, then a
 * fresh reader's Build checks and links it. Bones, slots and events collect in lists as they are
 * read, and later entries look names up in those lists, so the order of the steps in Build
 * matters. Timelines and skins end up holding slot and bone indexes instead of names. The first
 * fault ends the read with a FormatException, which SkeletonDataAsset catches and keeps as its
 * fault text.
 */
using System.Globalization;
using System.Numerics;
using static Engine.SkeletonFileForm;

namespace Engine;

/// <summary>
/// Turns a ".skel.json" file into <see cref="SkeletonData"/>. Every fault (broken JSON, an unknown
/// member, a null entry, a name that links nowhere, keys out of time order, a time that is not a
/// finite number) throws a <see cref="FormatException"/> that says where it is. Sprites are loaded by resource name; a missing one is a warning and its
/// attachment draws nothing.
/// </summary>
internal sealed class SkeletonFileReader
{
    private readonly string name;
    private readonly Func<string, Sprite?> loadSprite;
    /// <summary>
    /// Grows while the file is read: a search sees just the bones read so far, and its count is the
    /// next bone's index.
    /// </summary>
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly List<SkeletonEventData> events = new();

    private SkeletonFileReader(string name, Func<string, Sprite?> loadSprite)
    {
        this.name = name;
        this.loadSprite = loadSprite;
    }

    public static SkeletonData Read(string name, byte[] bytes, Func<string, Sprite?> loadSprite)
    {
        SkeletonFileForm form;
        try
        {
            form = ContentJson.Read<SkeletonFileForm>(bytes);
        }
        catch (Newtonsoft.Json.JsonException broken)
        {
            // Rethrown as FormatException because that is the one type SkeletonDataAsset.ReadFile
            // catches; the JSON error stays as the inner exception.
            throw new FormatException(broken.Message, broken);
        }

        return new SkeletonFileReader(name, loadSprite).Build(form);
    }

    private SkeletonData Build(SkeletonFileForm form)
    {
        // Bones come first because slots look them up, and slots precede skins and animations for
        // the same reason. Each bone is added before the next is read, so a child can find its
        // parent.
        foreach (var bone in Entries(form.Bones, "bones"))
            bones.Add(ReadBone(bone));
        foreach (var slot in Entries(form.Slots, "slots"))
            slots.Add(ReadSlot(slot));
        // ToArray runs ReadSkin now; a lazy query would load the sprites again at each enumeration
        // and throw its faults after Read had returned.
        var skins = Entries(form.Skins, "skins").Select(ReadSkin).ToArray();
        // Must be filled before the animations, whose event keys are resolved against this list.
        foreach (var keyed in Entries(form.Events, "events"))
            events.Add(ReadEvent(keyed));
        var animations = Entries(form.Animations, "animations").Select(ReadAnimation).ToArray();
        return new SkeletonData(name, bones, slots, skins, events, animations);
    }

    /// <summary>The entries of a list in the file; the list or an entry written as null is a fault naming it.</summary>
    private static T[] Entries<T>(T[]? list, string where)
        where T : class
    {
        if (list is null)
            throw new FormatException($"{where} is null; leave it out or write []");
        for (var i = 0; i < list.Length; i++)
        {
            // The non-nullable element type does not bind the parser: [null] in the file still
            // puts a null here.
            if (list[i] is null)
                throw new FormatException($"{where}[{i}] is null");
        }

        return list;
    }

    /// <summary>The members of an object in the file; the object or a member written as null is a fault naming it.</summary>
    private static Dictionary<string, T> Members<T>(Dictionary<string, T>? members, string where, string kind)
        where T : class
    {
        if (members is null)
            throw new FormatException($"{where}: the {kind}s are null; leave them out or write {{}}");
        // Reports the missing member by its key, before a caller dereferences the value.
        foreach (var (key, value) in members)
        {
            if (value is null)
                throw new FormatException($"{where}, {kind} \"{key}\" is null");
        }

        return members;
    }

    private BoneData ReadBone(BoneForm form)
    {
        var boneName = Named(form.Name, "bone", bones.Select(b => b.Name));
        BoneData? parent = null;
        if (!string.IsNullOrEmpty(form.Parent))
        {
            // Searching just the earlier bones keeps parents ahead of children and rules out
            // cycles: a bone that names itself or a later bone finds nothing and is a fault.
            parent = bones.FirstOrDefault(b => b.Name == form.Parent)
                ?? throw new FormatException($"bone \"{boneName}\": its parent \"{form.Parent}\" is not a bone listed before it");
        }

        // Count equals this bone's position in the list because Build adds it after this method
        // returns.
        return Placed(new BoneData(bones.Count, boneName, parent), form);
    }

    private SlotData ReadSlot(SlotForm form)
    {
        var slotName = Named(form.Name, "slot", slots.Select(s => s.Name));
        // A slot without a bone fails here as well, since no bone has a null name.
        var bone = bones.FirstOrDefault(b => b.Name == form.Bone)
            ?? throw new FormatException($"slot \"{slotName}\": unknown bone \"{form.Bone}\"");
        return new SlotData(slots.Count, slotName, bone)
        {
            AttachmentName = string.IsNullOrEmpty(form.Attachment) ? null : form.Attachment,
            Color = form.Color is null ? Color.white : ParseColor(form.Color, $"slot \"{slotName}\""),
        };
    }

    private Skin ReadSkin(SkinForm form, int index)
    {
        // The index serves the message alone, as a nameless skin can be pointed out by position
        // only.
        var skin = new Skin(string.IsNullOrEmpty(form.Name) ? throw new FormatException($"skin {index} has no name") : form.Name);
        foreach (var (slotName, attachments) in Members(form.Attachments, $"skin \"{skin.Name}\"", "slot"))
        {
            // Resolved once per slot, because the skin stores its attachments under the slot's
            // index, not its name.
            var slot = FindSlot(slotName, $"skin \"{skin.Name}\"");
            foreach (var (attachmentName, attachment) in Members(attachments, $"skin \"{skin.Name}\", slot \"{slotName}\"", "attachment"))
                skin.SetAttachment(slot.Index, ReadAttachment(attachmentName, attachment, $"skin \"{skin.Name}\", slot \"{slotName}\""));
        }

        return skin;
    }

    private SpriteAttachment ReadAttachment(string attachmentName, AttachmentForm form, string where)
    {
        // Naming no sprite is a fault in the file and stops the read, while a named sprite that
        // cannot be loaded only logs a warning and leaves the attachment with a null sprite.
        if (string.IsNullOrEmpty(form.Sprite))
            throw new FormatException($"{where}, attachment \"{attachmentName}\" names no sprite");
        var sprite = loadSprite(form.Sprite);
        if (sprite is null)
            Log.Warning($"Skeleton \"{name}\": sprite \"{form.Sprite}\" of attachment \"{attachmentName}\" ({where}) was not found; it draws nothing.");
        return Placed(new SpriteAttachment(attachmentName, form.Sprite, sprite), form);
    }

    /// <summary>
    /// Fills in the part it is given and returns that same object, so callers can create and place
    /// it in one expression.
    /// </summary>
    private static T Placed<T>(T part, PlacementForm form)
        where T : SkeletonPlacement
    {
        part.X = form.X;
        part.Y = form.Y;
        part.Rotation = form.Rotation;
        part.ScaleX = form.ScaleX;
        part.ScaleY = form.ScaleY;
        return part;
    }

    private SkeletonEventData ReadEvent(EventForm form) =>
        new(Named(form.Name, "event", events.Select(e => e.Name)))
        {
            Int = form.Int, Float = form.Float, String = form.String ?? string.Empty,
            AudioPath = form.AudioPath ?? string.Empty, Volume = form.Volume, Balance = form.Balance,
        };

    private SkeletalAnimation ReadAnimation(AnimationForm form, int index)
    {
        var animationName = string.IsNullOrEmpty(form.Name) ? throw new FormatException($"animation {index} has no name") : form.Name;
        var where = $"animation \"{animationName}\"";
        // Collects all timelines of the animation in one list: those of the bones, then those of
        // the slots, then the events.
        var timelines = new List<BaseTimeline>();
        foreach (var (boneName, keyed) in Members(form.Bones, where, "bone"))
        {
            var bone = bones.FirstOrDefault(b => b.Name == boneName) ?? throw new FormatException($"{where}: unknown bone \"{boneName}\"");
            var at = $"{where}, bone \"{boneName}\"";
            // A null array means the file does not key this property, so no timeline is added and
            // the animation leaves it alone; an empty array goes on to Keys and is a fault.
            if (keyed.Rotate is { } rotate)
                timelines.Add(new RotateTimeline(bone.Index, Keys(rotate, k => k.Value, $"{at}, rotate")));
            if (keyed.Translate is { } translate)
                timelines.Add(new TranslateTimeline(bone.Index, Keys(translate, k => Pair(k, $"{at}, translate"), $"{at}, translate")));
            if (keyed.Scale is { } scale)
                timelines.Add(new ScaleTimeline(bone.Index, Keys(scale, k => Pair(k, $"{at}, scale"), $"{at}, scale")));
        }

        foreach (var (slotName, keyed) in Members(form.Slots, where, "slot"))
        {
            var slot = FindSlot(slotName, where);
            var at = $"{where}, slot \"{slotName}\"";
            // The curve is given explicitly because attachment keys have none: the default in Keys
            // would cast them to CurvedKeyForm and fail. Stepped suits names, which cannot be
            // blended.
            if (keyed.Attachment is { } attachment)
                timelines.Add(new AttachmentTimeline(slot.Index, Keys(attachment, k => string.IsNullOrEmpty(k.Name) ? null : k.Name, at + ", attachment", _ => KeyCurve.Stepped)));
            if (keyed.Color is { } color)
                timelines.Add(new ColorTimeline(slot.Index, Keys(color, k => ParseColor(k.Color, at + ", color"), at + ", color")));
        }

        // Entries also rejects a null list or key here, which ReadEventKeys relies on; an empty
        // list adds no timeline.
        if (Entries(form.Events, $"{where}, events").Length > 0)
            timelines.Add(new EventTimeline(ReadEventKeys(form.Events, where)));
        // A missing duration skips the check and 0 passes it; NaN needs the IsFinite test because
        // NaN < 0 is false.
        if (form.Duration is { } duration && (duration < 0f || !float.IsFinite(duration)))
            throw new FormatException($"{where}: the duration is negative or not a finite number");
        return new SkeletalAnimation(animationName, timelines, form.Duration);
    }

    private SkeletonEvent[] ReadEventKeys(EventKeyForm[] keys, string where)
    {
        CheckTimeOrder(keys, where + ", events");
        return keys.Select(key =>
        {
            var data = events.FirstOrDefault(e => e.Name == key.Name) ?? throw new FormatException($"{where}: unknown event \"{key.Name}\"");
            // Starts with the event's setup values; the lines below replace those the key writes,
            // so an event with Int 5 and a key without "int" gives 5.
            var keyed = new SkeletonEvent(key.Time, data);
            if (key.Int is { } i)
                keyed.Int = i;
            if (key.Float is { } f)
                keyed.Float = f;
            if (key.String is { } s)
                keyed.String = s;
            return keyed;
        }).ToArray();
    }

    private static TimelineKey<T>[] Keys<TForm, T>(TForm[] keys, Func<TForm, T> value, string where, Func<TForm, KeyCurve>? curve = null)
        where TForm : KeyForm
    {
        // Entries must run first, since CheckTimeOrder dereferences each key. At least one key is
        // required because TimelineKeys.Sample reads keys[0] without a check.
        if (Entries(keys, where).Length == 0)
            throw new FormatException($"{where}: a timeline needs at least one key");
        CheckTimeOrder(keys, where);
        // The cast goes through object because TForm is only known to be a KeyForm, from which C#
        // allows no direct cast to CurvedKeyForm.
        curve ??= key => ParseCurve(((CurvedKeyForm)(object)key).Curve, where);
        return keys.Select(k => new TimelineKey<T>(k.Time, value(k), curve(k))).ToArray();
    }

    private static void CheckTimeOrder(IReadOnlyList<KeyForm> keys, string where)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            // Equal times are allowed: 0, 0.5, 0.5 passes, and sampling at 0.5 takes the later
            // key, giving a jump. Times 0.5, 0.3 fail at key 1.
            if (keys[i].Time < 0f || !float.IsFinite(keys[i].Time) || (i > 0 && keys[i].Time < keys[i - 1].Time))
                throw new FormatException($"{where}: key {i} at {keys[i].Time.ToString(CultureInfo.InvariantCulture)} is negative, not a finite number or before the key ahead of it");
        }
    }

    private static Vector2 Pair(VectorKeyForm key, string where) =>
        key.Value is { } value ? new Vector2(value.X, value.Y) : throw new FormatException($"{where}: a key has no value {{x, y}}");

    /// <summary>
    /// Matches exact, case-sensitive text, so "Linear" and an empty string are faults.
    /// </summary>
    private static KeyCurve ParseCurve(string? curve, string where) => curve switch
    {
        null or "linear" => KeyCurve.Linear,
        "stepped" => KeyCurve.Stepped,
        _ => throw new FormatException($"{where}: unknown curve \"{curve}\" (linear or stepped)"),
    };

    /// <summary>"RRGGBBAA", the form colours take in every content file.</summary>
    private static Color ParseColor(string? text, string where)
    {
        // The length is tested separately because TryParse would accept fewer digits, such as
        // "FFF".
        if (text is not { Length: 8 } || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            throw new FormatException($"{where}: a colour is eight hex digits \"RRGGBBAA\", not \"{text}\"");
        // Red sits in the top byte and needs no mask after the unsigned shift. "FF800040" gives
        // red 1, green 128/255 (about 0.5), blue 0 and alpha 64/255 (about 0.25).
        return new Color((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
    }

    private SlotData FindSlot(string slotName, string where) =>
        slots.FirstOrDefault(s => s.Name == slotName) ?? throw new FormatException($"{where}: unknown slot \"{slotName}\"");

    private static string Named(string? given, string kind, IEnumerable<string> taken)
    {
        if (string.IsNullOrEmpty(given))
            throw new FormatException($"a {kind} has no name");
        // The names taken are those of entries already read, so the second of two equal names is
        // the one that fails. Names differing in case count as different.
        if (taken.Contains(given))
            throw new FormatException($"two {kind}s are named \"{given}\"");
        return given;
    }
}
