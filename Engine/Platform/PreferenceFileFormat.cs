/*
 * Converts the preference table to UTF-8 JSON bytes and back, without touching the disk itself.
 * Serialize runs WriteSection once per kind, splitting one mixed dictionary into three objects;
 * Parse picks a reader by section name and merges the sections into one dictionary again. A
 * value's kind is carried by the section it sits in, not by the entry. Parsing is all or nothing:
 * one bad entry throws, and no partial result is returned.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The JSON form of the preferences file: one object per kind, each mapping keys to values.
/// Numbers are JSON numbers (culture-free); floats that JSON cannot hold (NaN, infinities) are
/// written as their invariant text.
/// <code>{ "strings": { "name": "text" }, "ints": { "count": 3 }, "floats": { "volume": 0.5 } }</code>
/// </summary>
internal static class PreferenceFileFormat
{
    /// <summary>
    /// Writing and reading share these names, matched with case; renaming one makes files already
    /// saved fail as having an unknown section.
    /// </summary>
    private const string StringsSection = "strings";
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output, so this block must end, which flushes it, before the
        // stream is copied below.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection(writer, StringsSection, values, PreferenceKind.String, (w, v) => w.WriteStringValue(v.Text));
            WriteSection(writer, IntsSection, values, PreferenceKind.Int, (w, v) => w.WriteNumberValue(v.Integer));
            WriteSection(writer, FloatsSection, values, PreferenceKind.Float, (w, v) => WriteFloat(w, v.Number));
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; anything that is not exactly this form throws <see cref="InvalidDataException"/>.</summary>
    public static Dictionary<string, PreferenceValue> Parse(byte[] bytes)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            var root = document.RootElement;
            Expect(root.ValueKind == JsonValueKind.Object, "the file is not a JSON object");
            foreach (var section in root.EnumerateObject())
            {
                // The name is checked before the content, so an unknown section throws even when
                // it is empty. A missing section is accepted: {} parses to an empty dictionary.
                Func<JsonElement, PreferenceValue> read = section.Name switch
                {
                    StringsSection => ReadString,
                    IntsSection => ReadInt,
                    FloatsSection => ReadFloat,
                    _ => throw new InvalidDataException($"unknown section \"{section.Name}\""),
                };
                Expect(section.Value.ValueKind == JsonValueKind.Object, $"section \"{section.Name}\" is not an object");
                foreach (var entry in section.Value.EnumerateObject())
                {
                    // The last value wins for a repeated key, also across sections: "a" under
                    // "ints" and then under "floats" ends as a float.
                    values[entry.Name] = read(entry.Value);
                }
            }
        }
        catch (JsonException exception)
        {
            // Malformed JSON, an empty file included, is rethrown so that callers see one
            // exception type; those raised by Expect pass this catch untouched.
            throw new InvalidDataException(exception.Message, exception);
        }

        return values;
    }

    private static void WriteSection(
        Utf8JsonWriter writer,
        string name,
        IReadOnlyDictionary<string, PreferenceValue> values,
        PreferenceKind kind,
        Action<Utf8JsonWriter, PreferenceValue> writeValue)
    {
        writer.WriteStartObject(name);
        // Sorted keys keep the file stable from one save to the next.
        foreach (var (key, value) in values.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            writeValue(writer, value);
        }

        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float number)
    {
        // WriteNumberValue throws for NaN and the infinities, so these become strings such as
        // "NaN" or "-Infinity", which ReadFloat accepts.
        if (float.IsFinite(number))
        {
            writer.WriteNumberValue(number);
        }
        else
        {
            writer.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static PreferenceValue ReadString(JsonElement element)
    {
        Expect(element.ValueKind == JsonValueKind.String, "a text value is not a JSON string");
        return PreferenceValue.OfString(element.GetString()!);
    }

    private static PreferenceValue ReadInt(JsonElement element)
    {
        var integer = 0;
        // The kind is tested first because TryGetInt32 throws on anything but a number. 3.5 and
        // 3000000000 are numbers but do not fit, so both are refused.
        Expect(element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out integer), "an integer value is not a 32-bit integer");
        return PreferenceValue.OfInt(integer);
    }

    private static PreferenceValue ReadFloat(JsonElement element)
    {
        // A number too large for a float, such as 1e999, can parse to infinity; the finite test
        // sends it on to the check below, which refuses it for not being a string.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number) && float.IsFinite(number))
        {
            return PreferenceValue.OfFloat(number);
        }

        var special = float.NaN;
        // Text is accepted only when it parses to a non-finite value: "NaN" passes, while "0.5" in
        // quotes is refused.
        var isSpecial = element.ValueKind == JsonValueKind.String
            && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out special)
            && !float.IsFinite(special);
        Expect(isSpecial, "a float value is neither a JSON number nor NaN or an infinity");
        return PreferenceValue.OfFloat(special);
    }

    /// <summary>
    /// JsonDocument.Parse rejects a leading byte order mark in a memory block, so the three bytes
    /// are sliced off without copying the rest.
    /// </summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private static void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
