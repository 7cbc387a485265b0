using System.Globalization;

namespace LumenEngine;

/// <summary>
/// Text tools. Numbers read with the invariant culture, as tables and save files write them. The
/// path separator is "/" or a backslash.
/// </summary>
public static class StringEx
{
    /// <summary>The text as a decimal integer.</summary>
    /// <exception cref="FormatException">The text is no integer.</exception>
    public static int ToInt(this string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The text as a decimal number ("1.5", whatever the device's culture).</summary>
    /// <exception cref="FormatException">The text is no number.</exception>
    public static float ToFloat(this string text) => float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    /// <summary>The first <paramref name="length"/> characters of a longer text; otherwise the text itself.</summary>
    public static string? SubstringByLength(this string? text, int length) =>
        text is not null && text.Length > length ? text[..length] : text;

    /// <summary>The first of the parts the text contains, or "".</summary>
    public static string ContainsString(this string text, string[] parts)
    {
        foreach (var part in parts)
        {
            if (text.Contains(part, StringComparison.Ordinal))
            {
                return part;
            }
        }

        return string.Empty;
    }

    /// <summary>The first of the characters the text contains, as a text, or "".</summary>
    public static string ContainsString(this string text, char[] characters)
    {
        foreach (var character in characters)
        {
            if (text.Contains(character))
            {
                return character.ToString();
            }
        }

        return string.Empty;
    }

    /// <summary>Whether the part stands in the text at the first occurrence of its first character.</summary>
    public static bool ContainsStringLength(this string text, string part)
    {
        if (string.IsNullOrEmpty(part))
        {
            return false;
        }

        var start = text.IndexOf(part[0]);
        return start >= 0 && string.CompareOrdinal(text, start, part, 0, part.Length) == 0 && start + part.Length <= text.Length;
    }

    /// <summary>The text before the last occurrence of the character; unchanged when it lacks it.</summary>
    public static string? GetRemoveLastIndexOf(this string? text, char character)
    {
        var index = string.IsNullOrEmpty(text) ? -1 : text.LastIndexOf(character);
        return index < 0 ? text : text![..index];
    }

    /// <summary>The text after the first occurrence of the part; unchanged when it does not occur.</summary>
    public static string GetRemoveLastPreIndexOf(this string text, string part)
    {
        var index = text.IndexOf(part, StringComparison.Ordinal);
        return index < 0 ? text : text[(index + part.Length)..];
    }

    /// <summary>The text after the last occurrence of the part; unchanged when it does not occur.</summary>
    public static string GetRemoveLastPreLastIndexOf(this string text, string part)
    {
        var index = text.LastIndexOf(part, StringComparison.Ordinal);
        return index < 0 ? text : text[(index + part.Length)..];
    }

    /// <summary>The path before its last separator, as written.</summary>
    /// <exception cref="ArgumentException">The path has no separator.</exception>
    public static string GetFileLastPath(this string path)
    {
        var index = LastSeparator(path);
        if (index < 0)
        {
            throw new ArgumentException($"The path \"{path}\" has no folder part.", nameof(path));
        }

        return path[..index];
    }

    /// <summary>The path after its last separator; the whole path when it has none.</summary>
    public static string GetFileName(this string path) => path[(LastSeparator(path) + 1)..];

    /// <summary>The member of the enumeration with the integer value of the text.</summary>
    public static T GetIntEnum<T>(this string text) where T : struct, Enum => (T)Enum.ToObject(typeof(T), text.ToInt());

    /// <summary>The member of the enumeration named by the text, letter case significant.</summary>
    /// <exception cref="ArgumentException">No member has that name.</exception>
    public static T GetStringEnum<T>(this string text) where T : struct, Enum =>
        Array.IndexOf(Enum.GetNames<T>(), text) >= 0
            ? Enum.Parse<T>(text, ignoreCase: false)
            : throw new ArgumentException($"{typeof(T).Name} has no member named \"{text}\".", nameof(text));

    private static int LastSeparator(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/').LastIndexOf('/');
    }
}
