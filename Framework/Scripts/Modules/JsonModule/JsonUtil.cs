using System.Diagnostics;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Tarn.Framework.Modules.JsonModule;

/// <summary>
/// The one way objects become JSON text and back. The text form is the save-file format, so every
/// call uses the serializer's defaults and nothing else: no global defaults, and never type names
/// (save files are outside input and must not choose the types that get made).
/// </summary>
public static class JsonUtil
{
    public static string ToJson(object? obj)
    {
        var serializer = JsonSerializer.Create(NewSettings());
        var text = new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            writer.Formatting = serializer.Formatting;
            serializer.Serialize(writer, obj);
        }

        return text.ToString();
    }

    /// <summary>The value read from <paramref name="json"/>; an absent or empty text gives none for a reference type.</summary>
    public static T? FromJson<T>(string? json) => FromJson(json, typeof(T)) is T value ? value : default;

    /// <summary>
    /// The value read from <paramref name="json"/>. The text must hold one whole value: text after it
    /// is refused, and so is a text that ends inside it, which the serializer lets pass when it
    /// builds an untyped tree.
    /// </summary>
    public static object? FromJson(string? json, Type type) => json is null ? null : Read(new StringReader(json), type);

    /// <summary>The value read from a text reader, as from a text: a large text need not be held whole.</summary>
    public static T? FromJsonReader<T>(TextReader json) => Read(json, typeof(T)) is T value ? value : default;

    /// <summary>
    /// The serializer's untyped tree of objects, arrays and plain values. It is read as a value of
    /// any type, the way the typed reads go, so a text that ends inside its value is refused too.
    /// </summary>
    public static object? FromJson(string? json) => FromJson(json, typeof(object));

    private static object? Read(TextReader json, Type type)
    {
        var settings = NewSettings();
        var serializer = JsonSerializer.Create(settings);
        using var reader = new JsonTextReader(json);
        var value = serializer.Deserialize(reader, type);
        if (reader.Depth > 0)
        {
            var truncated = new JsonSerializationException(
                $"Unexpected end of the text inside the value. Path '{reader.Path}', line {reader.LineNumber}, position {reader.LinePosition}.");
            settings.TraceWriter!.Trace(TraceLevel.Error, $"Error deserializing {type.FullName}. {truncated.Message}", truncated);
            throw truncated;
        }

        return value;
    }

    /// <summary>
    /// Fresh options per call; text after the first value is refused, as the serializer's
    /// whole-text reading does by default.
    /// </summary>
    private static JsonSerializerSettings NewSettings() => new()
    {
        TraceWriter = new JsonErrorLog(),
        CheckAdditionalContent = true,
    };
}
