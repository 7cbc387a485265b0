using System.Text;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// The text forms of a save file's map: one JSON object of text keys to text values, and the
/// legacy byte form, which holds the same JSON as a string prefixed with its UTF-8 byte count.
/// </summary>
internal static class SaveFileMap
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The map held by <paramref name="json"/>; an empty text or the JSON literal null give an empty map.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is not a JSON object of text values.</exception>
    public static Dictionary<string, string> Parse(string? json) =>
        string.IsNullOrEmpty(json) ? new() : JsonUtil.FromJson<Dictionary<string, string>>(json) ?? new();

    /// <summary>True when the file's content is the legacy byte form rather than JSON text.</summary>
    public static bool IsLegacyBytes(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c) && c != '\uFEFF')
            {
                return c != '{';
            }
        }

        return false;
    }

    /// <summary>The length-prefixed form: the UTF-8 byte count in 7-bit groups, lowest first, then the bytes.</summary>
    public static byte[] ToLegacyBytes(string json)
    {
        var text = Utf8.GetBytes(json);
        using var stream = new MemoryStream(text.Length + 5);
        for (var count = (uint)text.Length; ; count >>= 7)
        {
            var group = (byte)(count & 0x7F);
            if (count < 0x80)
            {
                stream.WriteByte(group);
                break;
            }

            stream.WriteByte((byte)(group | 0x80));
        }

        stream.Write(text);
        return stream.ToArray();
    }

    /// <summary>The JSON text of the legacy byte form; bytes after the string are ignored.</summary>
    /// <exception cref="FormatException">The prefix or the text is damaged.</exception>
    public static string FromLegacyBytes(byte[] bytes)
    {
        var count = 0L;
        var index = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (index >= bytes.Length || shift > 28)
            {
                throw new FormatException("the length prefix of the byte save is damaged");
            }

            var group = bytes[index++];
            count |= (long)(group & 0x7F) << shift;
            if ((group & 0x80) == 0)
            {
                break;
            }
        }

        if (count > bytes.Length - index)
        {
            throw new FormatException($"the byte save holds {bytes.Length - index} bytes, not {count}");
        }

        try
        {
            return Utf8.GetString(bytes, index, (int)count);
        }
        catch (DecoderFallbackException exception)
        {
            throw new FormatException("the byte save is not UTF-8 text", exception);
        }
    }
}
