/*
 * Turns records into JSON and back by reflection over their data fields. ToJson goes down through
 * WriteRecord and WriteValue; both FromJson methods parse the text first and then go down through
 * ReadRecord and ReadValue. Both directions choose their handling with KindOf on the declared
 * type, not the value's own type, so they agree on which fields take part. The depth handed down
 * the calls bounds the recursion. Reading sets fields one at a time, so a fault midway leaves the
 * earlier ones changed.
 */
using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// JSON of an object's data fields (the <see cref="SerializableFields"/> list, never properties):
/// numbers, bools and texts, enums as numbers, nested records as objects, arrays and lists as
/// arrays; compact, invariant, without type names. Reading ignores unknown keys; a key left out
/// keeps its field, and a null or missing text, array, list or record ends up at its empty value
/// ("", an empty array or list, a new record). A number where a text is expected is read as its text.
/// Engine objects, assets and event lists are not part of this form.
/// </summary>
public static class JsonFields
{
    /// <summary>
    /// The root is level 0 and every step into a list or record adds one, so a record inside a list
    /// costs two. Without the limit a record that refers to itself would recurse until the stack
    /// ran out.
    /// </summary>
    private const int MaxDepth = 32;

    /// <summary>The compact JSON of the object's data fields; "" for null.</summary>
    public static string ToJson(object? value)
    {
        if (value is null)
        {
            return string.Empty;
        }

        return WriteRecord(value, 0).ToString(Formatting.None);
    }

    /// <summary>A new <typeparamref name="T"/> with the fields the text gives; default for an empty text.</summary>
    public static T? FromJson<T>(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return default;
        }

        // Held as an object so that a struct stays in one box: the reader sets fields in that box,
        // and the cast below takes the finished value out.
        var target = Records.Create(typeof(T));
        ReadRecord(Parse(json), target, 0);
        return (T)target;
    }

    /// <summary>Sets the fields the text gives on an existing object (a class instance).</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetType().IsValueType)
        {
            throw new ArgumentException("FromJsonOverwrite needs an object it can change; a struct would be changed only as a copy.", nameof(target));
        }

        // An empty text fails in Parse here, whereas FromJson answers it with default.
        ReadRecord(Parse(json), target, 0);
    }

    private enum Kind
    {
        Skipped,
        Plain,
        Enumeration,
        Sequence,
        Record,
    }

    /// <summary>
    /// Sorts a declared type into the way it is written and read. The order matters: pointer-sized
    /// integers count as primitive and are sent away first, and arrays of more than one dimension
    /// fall through the sequence test to be excluded below.
    /// </summary>
    private static Kind KindOf(Type type)
    {
        if (type.IsPrimitive || type == typeof(string) || type == typeof(decimal))
        {
            return type == typeof(IntPtr) || type == typeof(UIntPtr) ? Kind.Skipped : Kind.Plain;
        }

        if (type.IsEnum)
        {
            return Kind.Enumeration;
        }

        if ((type.IsArray && type.GetArrayRank() == 1) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            return Kind.Sequence;
        }

        // Generic types other than List, such as dictionaries and nullable values, are left out.
        // So are core library types such as DateTime, except those of System.Numerics: a Vector2
        // is written as a record with X and Y.
        var excluded = type.IsInterface || type.IsAbstract || type.IsGenericType || type.IsArray || type.IsPointer || type == typeof(object)
            || typeof(EngineObject).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type) || typeof(BaseEventList).IsAssignableFrom(type)
            || type == typeof(AnimationCurve) || (type.Assembly == typeof(object).Assembly && type.Namespace != "System.Numerics");
        return excluded ? Kind.Skipped : Kind.Record;
    }

    private static JObject WriteRecord(object record, int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new ArgumentException($"{record.GetType().Name} nests records deeper than {MaxDepth} levels.");
        }

        var json = new JObject();
        foreach (var field in SerializableFields.Of(record.GetType()))
        {
            if (KindOf(field.FieldType) != Kind.Skipped)
            {
                json[field.Name] = WriteValue(field.GetValue(record), field.FieldType, depth);
            }
        }

        return json;
    }

    private static JToken WriteValue(object? value, Type type, int depth)
    {
        if (value is null)
        {
            // Null takes the empty form of its declared kind. A null record is created and written
            // out in full, so its fields appear with their initial values.
            return KindOf(type) switch
            {
                Kind.Sequence => new JArray(),
                Kind.Record => WriteRecord(Records.Create(type), depth + 1),
                _ => new JValue(string.Empty),
            };
        }

        switch (KindOf(type))
        {
            case Kind.Enumeration:
                return new JValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            case Kind.Sequence:
                var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                return new JArray(((IEnumerable)value).Cast<object?>().Select(item => WriteValue(item, elementType, depth + 1)));
            case Kind.Record:
                return WriteRecord(value, depth + 1);
            default:
                return value is float single ? new JValue(single) : new JValue(value);
        }
    }

    private static JObject Parse(string json)
    {
        try
        {
            // A text such as [1] is valid JSON but no object, so the cast gives null and the throw
            // follows; the catch below handles only texts that do not parse.
            return JToken.Parse(json) as JObject ?? throw new ArgumentException("JSON parse error: the text is not a JSON object.");
        }
        catch (JsonReaderException broken)
        {
            throw new ArgumentException($"JSON parse error: {broken.Message}", broken);
        }
    }

    private static void ReadRecord(JObject json, object target, int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new ArgumentException($"JSON parse error: records nest deeper than {MaxDepth} levels.");
        }

        foreach (var field in SerializableFields.Of(target.GetType()))
        {
            if (KindOf(field.FieldType) == Kind.Skipped)
            {
                continue;
            }

            var current = field.GetValue(target);
            // An absent key gives no token and keeps the current value, while an explicit null is
            // a token and goes through ReadValue.
            var value = json[field.Name] is { } token ? ReadValue(token, field.FieldType, current, field.Name, depth) : current;
            // Stored even when the key is absent, which fills fields that were null. A struct
            // record also needs it, because GetValue returned a boxed copy and only this puts the
            // changed copy back.
            field.SetValue(target, value ?? Empty(field.FieldType, depth));
        }
    }

    private static object? ReadValue(JToken token, Type type, object? current, string name, int depth)
    {
        if (token.Type == JTokenType.Null)
        {
            // An explicit null resets rather than keeps: a number field becomes 0, and an existing
            // record is replaced by a new one.
            return Empty(type, depth);
        }

        switch (KindOf(type))
        {
            case Kind.Enumeration:
                // The number is not checked against the enum's named members, so an undefined one
                // is kept as it is.
                return token.Type == JTokenType.Integer ? Enum.ToObject(type, token.Value<long>()) : throw Mismatch(name, "a number", token);
            case Kind.Sequence:
                return ReadSequence(token as JArray ?? throw Mismatch(name, "an array", token), type, name, depth);
            case Kind.Record:
                // The existing record is filled in place, so keys missing from the nested object
                // keep their values there too.
                var record = current ?? Records.Create(type);
                ReadRecord(token as JObject ?? throw Mismatch(name, "an object", token), record, depth + 1);
                return record;
            default:
                return ReadPlain(token, type, name);
        }
    }

    private static object ReadSequence(JArray items, Type type, string name, int depth)
    {
        var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        // Elements are read with no current value, so a sequence is replaced as a whole and its
        // records start new instead of merging with the old ones.
        var values = items.Select(item => ReadValue(item, elementType, null, name, depth + 1) ?? Empty(elementType, depth)).ToList();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, values.Count);
            for (var i = 0; i < values.Count; i++)
            {
                array.SetValue(values[i], i);
            }

            return array;
        }

        var list = (IList)Activator.CreateInstance(type)!;
        values.ForEach(v => list.Add(v));
        return list;
    }

    private static object ReadPlain(JToken token, Type type, string name)
    {
        var isNumber = token.Type is JTokenType.Integer or JTokenType.Float;
        if (type == typeof(string))
        {
            // A number gives the text of its parsed value, not its spelling: 1.50 becomes "1.5".
            return token.Type == JTokenType.String ? token.Value<string>()!
                : isNumber ? token.ToString(Formatting.None) : throw Mismatch(name, "a text", token);
        }

        if (type == typeof(bool))
        {
            return token.Type == JTokenType.Boolean ? token.Value<bool>() : throw Mismatch(name, "true or false", token);
        }

        // A float field accepts 5, but an int field refuses 5.0, because that token is a Float.
        var whole = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        if (!(whole ? token.Type == JTokenType.Integer : isNumber))
        {
            throw Mismatch(name, whole ? "a whole number" : "a number", token);
        }

        try
        {
            // The conversion checks the range: 300 for a byte overflows and is reported as a
            // mismatch. An integer too large for a long arrives as a BigInteger, which fails as an
            // invalid cast.
            return Convert.ChangeType(((JValue)token).Value, type, CultureInfo.InvariantCulture)!;
        }
        catch (Exception fault) when (fault is OverflowException or InvalidCastException or FormatException)
        {
            throw Mismatch(name, $"a {type.Name}", token);
        }
    }

    /// <summary>
    /// The depth guard on records ends the filling of a type that contains itself: near the limit
    /// the innermost field stays null instead of raising the nesting error.
    /// </summary>
    private static object? Empty(Type type, int depth) => KindOf(type) switch
    {
        _ when type == typeof(string) => string.Empty,
        Kind.Sequence when type.IsArray => Array.CreateInstance(type.GetElementType()!, 0),
        Kind.Sequence => Activator.CreateInstance(type),
        Kind.Record when depth + 1 < MaxDepth => EmptyRecord(type, depth),
        _ => type.IsValueType ? Activator.CreateInstance(type) : null,
    };

    private static object EmptyRecord(Type type, int depth)
    {
        var record = Records.Create(type);
        // Reading an empty object takes the absent-key path for each field, which turns null
        // texts, lists and nested records into empty ones.
        ReadRecord(new JObject(), record, depth + 1);
        return record;
    }

    private static ArgumentException Mismatch(string field, string expected, JToken found) =>
        new($"JSON parse error: field \"{field}\" expects {expected}, not {found.ToString(Formatting.None)}.");
}
