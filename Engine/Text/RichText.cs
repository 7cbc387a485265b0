/*
 * Turns a string into a flat list of styled characters, so that the text engine never meets a tag.
 * Parse walks the string once; at each '<' TryTag cuts out a candidate and Apply either changes
 * the running style or refuses it, in which case the '<' and what follows are read as plain
 * characters. The running style lives in Parse's locals: a stack each for colours and sizes, a
 * depth count each for bold and italic. Nothing is kept between calls.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// Reads the rich-text tags a text may carry: &lt;color=name|#RRGGBB|#RRGGBBAA&gt;, &lt;b&gt;,
/// &lt;i&gt;, &lt;size=n&gt; with their closing tags, and &lt;br&gt;. A tag left open runs to the
/// end; any other tag, a closing tag without its opening one, and a tag with a value it cannot read
/// are shown as written.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Keys match by exact case: "red" is a colour, while "Red" is not, so its tag stays visible.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.Ordinal)
    {
        ["aqua"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF), ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6), ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00),
    };

    /// <summary>The characters of <paramref name="text"/> with their styles; tags are read only when <paramref name="rich"/>.</summary>
    public static List<StyledChar> Parse(string text, Color color, float size, FontStyle style, bool rich)
    {
        var result = new List<StyledChar>(text.Length);
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var bold = 0;
        var italic = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                // Current() is taken before the tag acts, which matters only to br: its newline
                // carries the style in force there.
                if (Apply(tag, colors, sizes, ref bold, ref italic, result, Current()))
                {
                    // end is the index of '>', and the loop's own i++ then steps past it.
                    i = end;
                    continue;
                }
            }

            // A surrogate pair becomes one code point, and ++i skips its second half; a lone
            // surrogate is kept as its own value.
            var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? char.ConvertToUtf32(text[i], text[++i])
                : text[i];
            // Dropping the carriage return makes "\r\n" count as a single line break.
            if (codepoint == '\r')
            {
                continue;
            }

            result.Add(Current() with { Codepoint = codepoint });
        }

        return result;

        // The innermost open tag wins for colour and size, with the caller's values as the base.
        // Bold and italic are only added, so no closing tag can take away a style the caller
        // passed in.
        StyledChar Current() => new(
            0,
            colors.Count > 0 ? colors.Peek() : color,
            sizes.Count > 0 ? sizes.Peek() : size,
            style | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0));
    }

    /// <summary>The text between '&lt;' and the next '&gt;', when there is one before another '&lt;'.</summary>
    private static bool TryTag(string text, int start, out string tag, out int end)
    {
        // In "1 < 2 <b>" the first '<' meets another '<' before any '>', so it is refused and
        // shown, while "<b>" is still found later.
        end = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
        {
            tag = string.Empty;
            return false;
        }

        tag = text.Substring(start + 1, end - start - 1);
        return true;
    }

    /// <summary>
    /// Returns true when the tag was consumed. A closing tag with nothing open fails its guard,
    /// matches neither prefix below and returns false. Since each kind has its own stack or count,
    /// tags of different kinds may overlap without being properly nested.
    /// </summary>
    private static bool Apply(string tag, Stack<Color> colors, Stack<float> sizes, ref int bold, ref int italic, List<StyledChar> result, StyledChar current)
    {
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "/b" when bold > 0:
                bold--;
                return true;
            case "i":
                italic++;
                return true;
            case "/i" when italic > 0:
                italic--;
                return true;
            case "br":
                result.Add(current with { Codepoint = '\n' });
                return true;
            case "/color" when colors.Count > 0:
                colors.Pop();
                return true;
            case "/size" when sizes.Count > 0:
                sizes.Pop();
                return true;
        }

        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryColor(tag["color=".Length..], out var value))
        {
            colors.Push(value);
            return true;
        }

        // The size replaces the current one rather than scaling it. The invariant culture keeps
        // '.' as the decimal point on every machine, and the comparison turns away zero, negatives
        // and NaN.
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(tag["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var newSize)
            && newSize > 0f)
        {
            sizes.Push(newSize);
            return true;
        }

        return false;
    }

    private static bool TryColor(string value, out Color color)
    {
        if (Names.TryGetValue(value, out color))
        {
            return true;
        }

        if (value.Length is 7 or 9 && value[0] == '#'
            && uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            // Six digits are moved up to make room for full alpha: #FF8000 becomes 0xFF8000FF.
            // Eight digits already end in alpha.
            var rgba = value.Length == 7 ? (bits << 8) | 0xFF : bits;
            color = new Color((rgba >> 24 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);
            return true;
        }

        return false;
    }

    private static Color Hex(int rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
