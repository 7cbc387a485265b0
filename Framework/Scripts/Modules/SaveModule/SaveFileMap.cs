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

    // A save file's text is read as the file store always read it: a byte that is not UTF-8 becomes U+FFFD.
    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// The map held by <paramref name="json"/>; an empty text or the JSON literal null give an empty
    /// map. A member whose value is null holds no text, so it is left out: the key reads as absent.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is not a JSON object of text values.</exception>
    public static Dictionary<string, string> Parse(string? json) =>
        WithoutNulls(string.IsNullOrEmpty(json) ? null : JsonUtil.FromJson<Dictionary<string, string?>>(json));

    /// <summary>The map of the JSON text that the UTF-8 bytes hold from <paramref name="start"/> on, read without a copy of the text.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is not a JSON object of text values.</exception>
    public static Dictionary<string, string> Parse(byte[] bytes, int start)
    {
        using var text = new StreamReader(new MemoryStream(bytes, start, bytes.Length - start, writable: false), LenientUtf8, detectEncodingFromByteOrderMarks: false);
        return WithoutNulls(JsonUtil.FromJsonReader<Dictionary<string, string?>>(text));
    }

    /// <summary>
    /// Where a file's JSON object begins: the index of its "{" after ASCII blanks and byte-order
    /// marks, or -1 when the content begins otherwise (the legacy form, or text that needs decoding first).
    /// </summary>
    public static int JsonObjectStart(byte[] bytes)
    {
        var index = 0;
        while (index < bytes.Length)
        {
            if (bytes[index] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r' or 0x0B or 0x0C)
            {
                index++;
            }
            else if (index + 2 < bytes.Length && bytes[index] == 0xEF && bytes[index + 1] == 0xBB && bytes[index + 2] == 0xBF)
            {
                index += 3;
            }
            else
            {
                return bytes[index] == (byte)'{' ? index : -1;
            }
        }

        return -1;
    }

    /// <summary>Only whitespace and byte-order marks: an empty save.</summary>
    public static bool IsBlank(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c) && c != '\uFEFF')
            {
                return false;
            }
        }

        return true;
    }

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

    private static Dictionary<string, string> WithoutNulls(Dictionary<string, string?>? map)
    {
        if (map is null)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        foreach (var (key, value) in map)
        {
            if (value is null)
            {
                map.Remove(key);
            }
        }

        return map!;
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
