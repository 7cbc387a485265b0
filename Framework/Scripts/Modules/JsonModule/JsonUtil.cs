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

    public static object? FromJson(string? json, Type type)
    {
        if (json is null)
        {
            return null;
        }

        var serializer = JsonSerializer.Create(NewSettings());
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize(reader, type);
    }

    /// <summary>The serializer's untyped tree of objects, arrays and plain values.</summary>
    public static object? FromJson(string? json)
    {
        if (json is null)
        {
            return null;
        }

        var serializer = JsonSerializer.Create(NewSettings());
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize(reader);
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
