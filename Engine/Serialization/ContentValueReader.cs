/*
 * Turns JSON tokens into typed values, choosing the accepted JSON form from the declared type of
 * the field being filled. ReadFields looks up each JSON property among the target's data members
 * and hands its token to Read, which dispatches on the type's shape; sequences, dictionaries,
 * records and event arguments come back through Read for their inner values. The methods share one
 * path list that grows on the way down and shrinks on the way up, so a fault raised at any depth
 * can say where it happened. That makes an instance stateful while it reads. Asset references are
 * loaded from the current engine context during the read, and a subclass supplies the lookup of
 * scene references.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// Reads field values of content files (scenes, templates, settings assets) into typed values, by
/// the field's type: numbers, texts, enums by name or number, vectors, colours, rectangles, curves,
/// arrays and lists, dictionaries keyed by text (a JSON object of values), inline records (an
/// abstract record type needs a "$kind" naming a registered type), event lists, asset references <c>{"asset": name}</c> and, in scenes and templates,
/// object references <c>{"ref": key}</c>. Every fault throws a <see cref="ContentException"/> that
/// names the field path.
/// </summary>
internal class ContentValueReader
{
    /// <summary>
    /// Skipped only while a record's object is read. The plain ReadFields treats it like another
    /// field name, and since "$" cannot occur in a C# identifier it ends there as an unknown field.
    /// </summary>
    public const string KindKey = "$kind";

    /// <summary>
    /// Segments from the outermost field inward, each carrying its own punctuation, so "tasks",
    /// "[2]" and ".speed" concatenate to tasks[2].speed. Each Add is paired with a RemoveAt in a
    /// finally block; an unpaired one would put wrong paths in later faults.
    /// </summary>
    private readonly List<string> fieldPath = new();

    /// <summary>The JSON of a content file (a leading byte order mark allowed); broken JSON is a fault.</summary>
    public static JToken ParseFile(byte[] bytes)
    {
        try
        {
            return JToken.Parse(ContentJson.Text(bytes));
        }
        catch (Newtonsoft.Json.JsonReaderException broken)
        {
            // Being static, this has no field path to give; the parser's own message carries the
            // position in the text.
            throw new ContentException($"not valid JSON: {broken.Message}");
        }
    }

    /// <summary>Sets the fields named in <paramref name="fields"/> on <paramref name="target"/>; an unknown name is a fault.</summary>
    public void ReadFields(object target, JObject fields) => ReadFields(target, fields, skipKind: false);

    /// <summary>Like <see cref="ReadFields(object, JObject)"/> for a record's object, whose "$kind" names its type.</summary>
    public void ReadFieldsOfRecord(object target, JObject fields) => ReadFields(target, fields, skipKind: true);

    /// <summary>The value of <paramref name="token"/> as <paramref name="type"/>; <paramref name="current"/> is kept where a value only adds to it.</summary>
    public object? Read(JToken token, Type type, object? current = null)
    {
        // The token's type is tested before conversion because Newtonsoft's Value<bool>() would
        // also convert a number or a text such as "true".
        var shape = ValueShapes.Of(type);
        // Only records and event lists receive the current value; the other shapes build their
        // result from the token alone.
        return shape switch
        {
            ValueShape.Boolean => token.Type == JTokenType.Boolean ? token.Value<bool>() : throw Expected("true or false", token),
            ValueShape.Integer => ReadInteger(token, type),
            ValueShape.Real => ReadReal(token, type),
            ValueShape.Text => ReadText(token),
            ValueShape.Enumeration => ReadEnum(token, type),
            ValueShape.Vector2 or ValueShape.Vector3 or ValueShape.Vector4 or ValueShape.Quaternion or ValueShape.Rect => ReadVectorLike(token, shape),
            ValueShape.Color => ReadColor(token),
            ValueShape.LayerMask => ReadLayerMask(token),
            ValueShape.Curve => ReadCurve(token),
            ValueShape.Array or ValueShape.List => ReadSequence(token, type, shape),
            ValueShape.Dictionary => ReadDictionary(token, type),
            ValueShape.Record => ReadRecord(token, type, current),
            ValueShape.Events => ReadEvents(token, type, current),
            ValueShape.SceneReference => ReadSceneReference(token, type),
            ValueShape.Asset => ReadAsset(token, type),
            _ => throw Fault($"a field of type {type.Name} cannot be set from content"),
        };
    }

    /// <summary>A fault at the field being read.</summary>
    public ContentException Fault(string message) =>
        new(fieldPath.Count == 0 ? message : $"field \"{string.Concat(fieldPath)}\": {message}");

    /// <summary>The object or component a <c>{"ref": key}</c> names; only scenes and templates have any.</summary>
    protected virtual object ResolveReference(string key, Type type) =>
        throw Fault("references to scene objects ({\"ref\"}) exist only in scenes and templates");

    private void ReadFields(object target, JObject fields, bool skipKind)
    {
        // The runtime type is used, not the declared one, so a record created from its "$kind"
        // also accepts the fields its own class adds. Fields are set one at a time in file order,
        // so a fault leaves the earlier ones already set.
        var type = target.GetType();
        foreach (var property in fields.Properties())
        {
            if (!skipKind || property.Name != KindKey)
            {
                ReadField(target, type, property);
            }
        }
    }

    private void ReadField(object target, Type type, JProperty property)
    {
        // A failed lookup is reported only after the name is on the path, so that the fault names
        // the field that does not exist.
        var member = DataMembers.Find(type, property.Name);
        fieldPath.Add(fieldPath.Count == 0 ? property.Name : "." + property.Name);
        try
        {
            if (member is null)
            {
                throw Fault($"{type.Name} has no such field");
            }

            // The old value goes in so that a record or event list can be filled in place. The
            // result is still written back, because Read may return a new object, and a struct
            // fetched by reflection is a boxed copy whose changes would otherwise be lost.
            member.SetValue(target, Read(property.Value, member.Type, member.GetValue(target)));
        }
        catch (System.Reflection.TargetInvocationException refused) when (refused.InnerException is not null)
        {
            // An engine component's property may refuse a value (a negative count, say).
            throw Fault(refused.InnerException.Message);
        }
        finally
        {
            // Runs after the catch block above has built its fault, so that message still includes
            // this field.
            fieldPath.RemoveAt(fieldPath.Count - 1);
        }
    }

    /// <summary>A whole number of an integer type; one past the type's range (a JSON number past 64 bits too) is a fault giving the range.</summary>
    private object ReadInteger(JToken token, Type type)
    {
        // 3.0 is a float token in JSON.NET and is refused here, even though its value is whole.
        if (token.Type != JTokenType.Integer || token is not JValue { Value: { } value })
        {
            throw Expected("a whole number", token);
        }

        // Convert.ChangeType throws OverflowException when the number does not fit, so 300 for a
        // byte field becomes "300 is out of range for Byte (0 to 255)". A negative big integer
        // cast to ulong overflows in the same way.
        try
        {
            // A JSON number past the 64-bit range arrives as a big integer, which only ulong can still take.
            return value is BigInteger big
                ? type == typeof(ulong) ? (ulong)big : throw new OverflowException()
                : Convert.ChangeType(value, type, CultureInfo.InvariantCulture)!;
        }
        catch (OverflowException)
        {
            throw Fault($"{value} is out of range for {type.Name} ({Bound(type, "MinValue")} to {Bound(type, "MaxValue")})");
        }
    }

    /// <summary>
    /// Reads the type's public MinValue or MaxValue constant by reflection, so it may be called
    /// only with a type that has them, as the built-in integer types do.
    /// </summary>
    private static string Bound(Type integerType, string name) =>
        Convert.ToString(integerType.GetField(name)!.GetValue(null), CultureInfo.InvariantCulture)!;

    private object ReadReal(JToken token, Type type)
    {
        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
        {
            throw Expected("a number", token);
        }

        var number = FiniteNumber(token, type);
        // The cast to object keeps the two branches apart. Without it the conditional would widen
        // the float to double, and reflection refuses to store a boxed double in a float field.
        return type == typeof(float) ? (object)(float)number : number;
    }

    /// <summary>
    /// The number as a double; NaN, the infinities and numbers past the range of <paramref name="type"/>
    /// (float or double) are faults, since no field of content means them.
    /// </summary>
    private double FiniteNumber(JToken token, Type type)
    {
        // A big integer beyond double's range converts to infinity, which the next check turns
        // into a fault. The parser also accepts NaN and Infinity as float tokens, and these are
        // caught there too.
        var number = token is JValue { Value: BigInteger big } ? (double)big : token.Value<double>();
        if (!double.IsFinite(number))
        {
            throw Fault($"{number.ToString(CultureInfo.InvariantCulture)} is not a finite number");
        }

        // 1e39 is finite as a double but would become infinity in the later cast to float, so the
        // range is tested while the value is still a double.
        if (type == typeof(float) && Math.Abs(number) > float.MaxValue)
        {
            throw Fault($"{Describe(token)} is out of range for Single (-3.4E+38 to 3.4E+38)");
        }

        return number;
    }

    /// <summary>
    /// Null reads as the empty text, so a text field does not become null from content. Numbers and
    /// booleans are not converted: 5 is a fault, "5" is a text.
    /// </summary>
    private string ReadText(JToken token) => token.Type switch
    {
        JTokenType.String => token.Value<string>()!,
        JTokenType.Null => string.Empty,
        _ => throw Expected("a text", token),
    };

    private object ReadEnum(JToken token, Type type)
    {
        // A number is range-checked against the underlying type, so 300 is a fault for a
        // byte-based enum, but it need not equal a named value.
        if (token.Type == JTokenType.Integer)
        {
            return Enum.ToObject(type, ReadInteger(token, Enum.GetUnderlyingType(type)));
        }

        if (token.Type != JTokenType.String)
        {
            throw Expected($"a {type.Name} name", token);
        }

        // Empty pieces are kept, so "A," yields "A" and "", and the empty name fails the lookup
        // below.
        var names = token.Value<string>()!.Split(',', StringSplitOptions.TrimEntries);
        if (names.Length > 1 && !type.IsDefined(typeof(FlagsAttribute), inherit: false))
        {
            throw Fault($"{type.Name} takes one name, not \"{token}\"");
        }

        ulong bits = 0;
        foreach (var name in names)
        {
            // Enum.Parse would also take digits such as "3"; checking against the declared names
            // first limits texts to exact, case-sensitive names.
            if (!Enum.GetNames(type).Contains(name, StringComparer.Ordinal))
            {
                throw Fault($"{type.Name} has no value \"{name}\"");
            }

            // Flags combine by OR: names with values 1 and 4 give 5. A single name passes through
            // the same loop unchanged.
            bits |= EnumBits(Enum.Parse(type, name));
        }

        return Enum.ToObject(type, bits);
    }

    /// <summary>
    /// Convert.ToUInt64 throws on negatives, so signed enums go through long and keep their bit
    /// pattern: -1 becomes 64 set bits, which Enum.ToObject narrows back to -1.
    /// </summary>
    private static ulong EnumBits(object value) =>
        Type.GetTypeCode(Enum.GetUnderlyingType(value.GetType())) switch
        {
            TypeCode.UInt64 or TypeCode.UInt32 or TypeCode.UInt16 or TypeCode.Byte => Convert.ToUInt64(value, CultureInfo.InvariantCulture),
            _ => unchecked((ulong)Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        };

    private object ReadVectorLike(JToken token, ValueShape shape)
    {
        switch (shape)
        {
            case ValueShape.Vector2:
                var v2 = ReadNumbers(token, "x", "y");
                return new Vector2(v2[0], v2[1]);
            case ValueShape.Vector3:
                var v3 = ReadNumbers(token, "x", "y", "z");
                return new Vector3(v3[0], v3[1], v3[2]);
            case ValueShape.Vector4:
                var v4 = ReadNumbers(token, "x", "y", "z", "w");
                return new Vector4(v4[0], v4[1], v4[2], v4[3]);
            case ValueShape.Quaternion:
                // Rotations are written as three Euler angles, not as quaternion components; a "w"
                // key is refused as unknown.
                var euler = ReadNumbers(token, "x", "y", "z");
                return Euler.ToQuaternion(euler[0], euler[1], euler[2]);
            default:
                // Read sends only five shapes here, so what remains for the default case is Rect.
                // A new vector-like shape needs its own case, or it would be read as a rectangle.
                var rect = ReadNumbers(token, "x", "y", "width", "height");
                return new Rect(rect[0], rect[1], rect[2], rect[3]);
        }
    }

    /// <summary>The named numbers of a vector-like object ({"x": 1, "y": 2}); one left out is 0.</summary>
    private float[] ReadNumbers(JToken token, params string[] keys)
    {
        if (token is not JObject members)
        {
            throw Expected($"an object {{{string.Join(", ", keys)}}}", token);
        }

        // Must come before the values are read: a misspelt key would otherwise pass unnoticed and
        // its component would become 0.
        RefuseUnknownKeys(members, keys);
        // Results follow the order of the keys argument, not of the file, and callers index them
        // by position: {"y": 2} read with "x", "y" gives 0, 2.
        return keys.Select(key => Channel(members, key, 0f)).ToArray();
    }

    private void RefuseUnknownKeys(JObject members, string[] known)
    {
        foreach (var property in members.Properties())
        {
            if (!known.Contains(property.Name))
            {
                throw Fault($"unknown key \"{property.Name}\" (expected {string.Join(", ", known)})");
            }
        }
    }

    private object ReadColor(JToken token)
    {
        if (token.Type == JTokenType.String)
        {
            var text = token.Value<string>()!;
            // The length is tested separately because TryParse accepts fewer digits. The hex style
            // allows neither a "0x" prefix nor surrounding spaces.
            if (text.Length != 8 || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            {
                throw Fault($"a colour text is eight hex digits \"RRGGBBAA\", not \"{text}\"");
            }

            // The first digit pair sits in the top byte: "FF800040" gives red 255/255 = 1, green
            // 128/255 ≈ 0.5, blue 0 and alpha 64/255 ≈ 0.25.
            return new Color((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
        }

        if (token is not JObject members)
        {
            throw Expected("\"RRGGBBAA\" or {r, g, b, a}", token);
        }

        RefuseUnknownKeys(members, new[] { "r", "g", "b", "a" });
        // Alpha left out means 1, unlike the other channels, so a colour given only by r, g and b
        // is opaque.
        return new Color(Channel(members, "r", 0f), Channel(members, "g", 0f), Channel(members, "b", 0f), Channel(members, "a", 1f));
    }

    private float Channel(JObject members, string key, float missing)
    {
        // The indexer gives null only for an absent key. An explicit JSON null is a token of its
        // own and falls through to the "must be a number" fault.
        var member = members[key];
        if (member is null)
        {
            return missing;
        }

        return member.Type is JTokenType.Integer or JTokenType.Float ? (float)FiniteNumber(member, typeof(float)) : throw Fault($"\"{key}\" must be a number");
    }

    private object ReadLayerMask(JToken token)
    {
        if (token.Type == JTokenType.Integer)
        {
            // The number is the bit mask itself, not a layer index, and must fit a signed int: -1
            // sets all 32 bits, while 4294967295 is out of range.
            return new LayerMask((int)ReadInteger(token, typeof(int)));
        }

        if (token is not JArray names)
        {
            throw Expected("a number or a list of layer names", token);
        }

        var mask = 0;
        foreach (var name in names)
        {
            // An entry that is not a text becomes -1, so it shares the fault for an unknown name.
            var layer = name.Type == JTokenType.String ? Layer.NameToLayer(name.Value<string>()!) : -1;
            if (layer < 0)
            {
                throw Fault($"unknown layer {name.ToString(Newtonsoft.Json.Formatting.None)}");
            }

            // Each layer index sets one bit: layers 0 and 3 give 1 | 8 = 9. An empty list leaves
            // the mask 0, and a repeated name changes nothing.
            mask |= 1 << layer;
        }

        return new LayerMask(mask);
    }

    private object? ReadCurve(JToken token)
    {
        if (token.Type == JTokenType.Null)
        {
            return null;
        }

        // The asset form is recognised only when "asset" is the sole key; mixed with "keys" it is
        // refused further down as an unknown key.
        if (token is JObject { Count: 1 } reference && reference["asset"] is not null)
        {
            return ReadAsset(token, typeof(AnimationCurve));
        }

        if (token is not JObject members || members["keys"] is not JArray keys)
        {
            throw Expected("{\"keys\": [...]} or {\"asset\": name}", token);
        }

        RefuseUnknownKeys(members, new[] { "keys" });
        var frames = new List<Keyframe>();
        foreach (var key in keys)
        {
            if (key is not JObject frame)
            {
                throw Expected("a key {time, value, inTangent, outTangent}", key);
            }

            RefuseUnknownKeys(frame, new[] { "time", "value", "inTangent", "outTangent" });
            // Keys are passed on in file order, and a part left out is 0: {"time": 1} is a key at
            // time 1 with value 0 and both tangents 0.
            frames.Add(new Keyframe(Channel(frame, "time", 0f), Channel(frame, "value", 0f), Channel(frame, "inTangent", 0f), Channel(frame, "outTangent", 0f)));
        }

        return new AnimationCurve(frames.ToArray());
    }

    private object ReadSequence(JToken token, Type type, ValueShape shape)
    {
        var elementType = ValueShapes.ElementOf(type);
        var items = token.Type == JTokenType.Null ? new JArray() : token as JArray ?? throw Expected("a list", token);
        // Read would return null for a null entry of such an element type, whereas a concrete
        // record type gets a default instance; hence the extra check in the loop.
        var polymorphic = (elementType.IsAbstract || elementType.IsInterface) && ValueShapes.Of(elementType) == ValueShape.Record;
        var values = new List<object?>(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            fieldPath.Add($"[{i}]");
            try
            {
                // A list of records of several kinds (the tasks of a tree, the rules of a setting)
                // is walked by its owner entry by entry; a missing entry is a slip in the file.
                if (polymorphic && items[i].Type == JTokenType.Null)
                {
                    throw Fault($"an entry is null: a list of {elementType.Name} holds records naming their type in \"{KindKey}\"");
                }

                // No current value is passed, so elements are built anew and the result replaces
                // the field's former sequence instead of merging with it.
                values.Add(Read(items[i], elementType));
            }
            finally
            {
                fieldPath.RemoveAt(fieldPath.Count - 1);
            }
        }

        if (shape == ValueShape.Array)
        {
            // The array is created with the exact element type, since an object array could not be
            // assigned to a typed array field.
            var array = Array.CreateInstance(elementType, values.Count);
            for (var i = 0; i < values.Count; i++)
            {
                array.SetValue(values[i], i);
            }

            return array;
        }

        var list = (System.Collections.IList)Activator.CreateInstance(type)!;
        foreach (var value in values)
        {
            list.Add(value);
        }

        return list;
    }

    /// <summary>A JSON object read member by member: each name a key, each value in its own form; null gives an empty dictionary.</summary>
    private object ReadDictionary(JToken token, Type type)
    {
        var valueType = ValueShapes.ElementOf(type);
        var members = token.Type == JTokenType.Null ? new JObject() : token as JObject ?? throw Expected("an object of named values", token);
        var dictionary = (System.Collections.IDictionary)Activator.CreateInstance(type)!;
        foreach (var member in members.Properties())
        {
            // Adds a quoted key to the path, as in prices["iron"], which sets it apart from a list
            // index.
            fieldPath.Add($"[\"{member.Name}\"]");
            try
            {
                dictionary[member.Name] = Read(member.Value, valueType);
            }
            finally
            {
                fieldPath.RemoveAt(fieldPath.Count - 1);
            }
        }

        return dictionary;
    }

    private object? ReadRecord(JToken token, Type type, object? current)
    {
        var polymorphic = type.IsInterface || type.IsAbstract;
        if (token.Type == JTokenType.Null)
        {
            // Null resets a concrete record to a newly created one, ignoring the current value; a
            // field of an abstract or interface type becomes null.
            return polymorphic ? null : Records.Create(type);
        }

        if (token is not JObject members)
        {
            throw Expected($"a {type.Name} record", token);
        }

        // A "$kind" is honoured for concrete field types too, which lets a field hold a derived
        // record. Without one, the declared type is used if it can be created.
        var concrete = members[KindKey] is { } kind ? ResolveKind(kind, type) : polymorphic
            ? throw Fault($"{type.Name} is abstract: the record must name its type in \"{KindKey}\"")
            : type;
        // The current record is reused only if its type matches exactly; fields the file leaves
        // out then keep their present values. With another type, or no current record, they start
        // from the values of a new one.
        var record = current is not null && current.GetType() == concrete ? current : Records.Create(concrete);
        ReadFields(record, members, skipKind: true);
        return record;
    }

    /// <summary>The registered record type a "$kind" names; it must be a record that fits the field.</summary>
    private Type ResolveKind(JToken kind, Type declared)
    {
        var name = kind.Type == JTokenType.String ? kind.Value<string>() : null;
        var type = TypeRegistry.Find(name, out var fault) ?? throw Fault($"\"{KindKey}\": {fault}");
        // The named type must be assignable to the field, not abstract, and itself read as a
        // record, because the caller creates it and fills it field by field.
        if (!declared.IsAssignableFrom(type) || type.IsAbstract || ValueShapes.Of(type) != ValueShape.Record)
        {
            throw Fault($"\"{KindKey}\": {type.FullName} is not a kind of {declared.Name}");
        }

        return type;
    }

    private object ReadEvents(JToken token, Type type, object? current)
    {
        // An existing list is kept and only its persistent calls are set; a new one may be created
        // through a non-public constructor.
        var list = current as BaseEventList ?? (BaseEventList)Activator.CreateInstance(type, nonPublic: true)!;
        var calls = token.Type == JTokenType.Null ? new JArray() : token as JArray ?? throw Expected("a list of calls", token);
        var bound = new List<PersistentCall>(calls.Count);
        for (var i = 0; i < calls.Count; i++)
        {
            fieldPath.Add($"[{i}]");
            try
            {
                bound.Add(ReadCall(calls[i], list.DynamicArgumentType));
            }
            finally
            {
                fieldPath.RemoveAt(fieldPath.Count - 1);
            }
        }

        // Set only after each call has been bound, so a fault in any entry leaves the list's
        // earlier calls as they were. Null passes an empty set of calls.
        list.SetPersistentCalls(bound);
        return list;
    }

    private PersistentCall ReadCall(JToken token, Type? dynamicArgument)
    {
        if (token is not JObject call)
        {
            throw Expected("a call {target, method, argument}", token);
        }

        RefuseUnknownKeys(call, new[] { "target", "method", "argument" });
        // Asking for EngineObject accepts a scene reference as well as an asset of any loadable
        // type. A missing target and an explicit null both end in the fault below.
        var target = call["target"] is { } targetToken ? ReadSceneReference(targetToken, typeof(EngineObject)) as EngineObject : null;
        var method = call["method"]?.Type == JTokenType.String ? call["method"]!.Value<string>()! : null;
        if (target is null || string.IsNullOrEmpty(method))
        {
            throw Fault("a call needs a \"target\" reference and a \"method\" name");
        }

        var argument = call["argument"];
        // The argument's type depends on the method, so binding receives a reader to call with
        // that type instead of a finished value. An explicit null counts as a given argument; only
        // an absent key passes no reader.
        return EventBinding.Bind(target, method, argument is null ? null : type => Read(argument, type), dynamicArgument)
            ?? throw Fault(EventBinding.Refusal(target, method, argument is not null));
    }

    private object? ReadSceneReference(JToken token, Type type)
    {
        if (token.Type == JTokenType.Null)
        {
            return null;
        }

        // Exactly one key is required, so an object giving both "ref" and "asset" is refused as
        // ambiguous.
        if (token is JObject { Count: 1 } members)
        {
            if (members["ref"] is { Type: JTokenType.String } key)
            {
                return ResolveReference(key.Value<string>()!, type);
            }

            if (members["asset"] is not null)
            {
                if (type == typeof(EngineObject))
                {
                    return ReadAsset(token, type);
                }

                // A field of a more specific type can only point into a template, so the asset is
                // loaded as a scene object and the fitting part is picked from it. The result is
                // not null, since the token is an object and a failed load throws.
                var template = (SceneObject)ReadAsset(token, typeof(SceneObject))!;
                return FromTemplate(template, type);
            }
        }

        throw Expected("{\"ref\": key} or {\"asset\": template name}", token);
    }

    private object FromTemplate(SceneObject template, Type type)
    {
        // A field that can hold the scene object gets the template itself; otherwise the type is
        // taken as a component to look up on it.
        if (type.IsInstanceOfType(template))
        {
            return template;
        }

        return template.GetComponent(type) ?? throw Fault($"the template \"{template.RawName}\" has no {type.Name} on its root");
    }

    private object? ReadAsset(JToken token, Type type)
    {
        if (token.Type == JTokenType.Null)
        {
            return null;
        }

        if (token is not JObject { Count: 1 } members || members["asset"] is not { Type: JTokenType.String } name)
        {
            throw Expected("{\"asset\": resource name}", token);
        }

        var resourceName = name.Value<string>()!;
        // Needs a current engine context. The field's type goes along with the name, and a null
        // result is reported with both.
        return EngineContext.Current.ResourceStore.Load(resourceName, type)
            ?? throw Fault($"no {type.Name} asset named \"{resourceName}\"");
    }

    private ContentException Expected(string what, JToken found) =>
        Fault($"expected {what}, found {Describe(found)}");

    private static string Describe(JToken token)
    {
        // The compact JSON form keeps the quotes of a text, so a message shows "5" differently
        // from 5. Beyond 40 characters it is cut, so a large object does not flood the message.
        var text = token.ToString(Newtonsoft.Json.Formatting.None);
        return text.Length <= 40 ? text : text[..40] + "...";
    }
}
