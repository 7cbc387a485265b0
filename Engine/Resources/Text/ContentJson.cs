using System.Text;
using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// Reads the engine's own JSON content files (project settings, sprite sheets, curves) into their
/// file forms. A leading byte order mark is allowed; a key the form does not know is an error, so a
/// typing slip in content is reported instead of silently ignored. Keys such as "$type" and "$ref"
/// are ordinary keys here (and so unknown ones): content never steers the serializer.
/// </summary>
public static class ContentJson
{
    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    /// <summary>The file's form; throws <see cref="JsonException"/> for a broken file.</summary>
    public static T Read<T>(byte[] bytes) where T : new() =>
        JsonConvert.DeserializeObject<T>(Text(bytes), Strict) ?? new T();

    /// <summary>The UTF-8 text of a content file without its byte order mark.</summary>
    internal static string Text(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }
}
