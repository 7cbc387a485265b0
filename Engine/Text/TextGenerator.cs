using System.Numerics;

namespace Engine;

/// <summary>
/// The text engine: breaks a text into lines and places its characters in a rectangle. Lines end at
/// "\n" (and &lt;br&gt;); a wrapping text also breaks where a line would pass the rectangle's width,
/// Latin text at the last space, CJK text between any two characters, a word longer than the line
/// between characters. Each line is as high as its largest character; the block of lines and each
/// line line up by the alignment's nine anchors. UI texts, signed-distance-field texts and world
/// texts all go through here, headless and on the desktop alike.
/// </summary>
internal static class TextGenerator
{
    private const float Tolerance = 0.01f;

    public static TextLayout Generate(TextSettings settings, Rect area)
    {
        if (string.IsNullOrEmpty(settings.Text) || settings.FontSize <= 0f)
        {
            return TextLayout.Empty;
        }

        var chars = RichText.Parse(settings.Text, settings.Color, settings.FontSize, settings.Style, settings.RichText);
        var measure = new Measure(settings);
        var hardLines = SplitLines(chars);
        var wrapWidth = settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? area.width : float.PositiveInfinity;
        var lines = hardLines.SelectMany(line => Wrap(line, wrapWidth, measure)).ToList();
        var preferredWidth = hardLines.Count == 0 ? 0f : hardLines.Max(measure.Width);
        var preferredHeight = BlockHeight(lines, measure, settings.LineSpacing);
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            lines = Truncated(lines, measure, settings.LineSpacing, area.height);
        }

        var glyphs = Place(lines, measure, settings, area);
        return new TextLayout(glyphs, preferredWidth, preferredHeight, lines.Count);
    }

    /// <summary>
    /// Where the pen stands before each UTF-16 index of the text's first line read as plain text (0
    /// to the text's length; the second half of a surrogate pair shares its first half's place, and
    /// indices past the line's end stand at its end), with that line's top and bottom, placed in the
    /// area as <see cref="Generate"/> places a one-line text: what a caret and a selection are drawn by.
    /// </summary>
    public static TextPens Pens(TextSettings settings, Rect area)
    {
        var text = settings.Text ?? string.Empty;
        var xs = new float[text.Length + 1];
        var chars = RichText.Parse(text, settings.Color, Math.Max(settings.FontSize, 0f), settings.Style, rich: false);
        var line = SplitLines(chars)[0];
        var measure = new Measure(settings);
        var x = area.xMin + (area.width - measure.Width(line)) * settings.Alignment.Horizontal();
        var index = 0;
        foreach (var c in line)
        {
            var end = Math.Min(index + (c.Codepoint > 0xFFFF ? 2 : 1), text.Length);
            for (; index < end; index++)
            {
                xs[index] = x;
            }

            x += measure.Advance(c);
        }

        for (; index < xs.Length; index++)
        {
            xs[index] = x;
        }

        var height = measure.LineHeight(line);
        var top = area.yMax - (area.height - height) * settings.Alignment.FromTop();
        return new TextPens(xs, top, top - height);
    }

    private static List<List<StyledChar>> SplitLines(List<StyledChar> chars)
    {
        var lines = new List<List<StyledChar>> { new() };
        foreach (var c in chars)
        {
            if (c.IsNewLine)
            {
                lines.Add(new List<StyledChar>());
            }
            else
            {
                lines[^1].Add(c);
            }
        }

        return lines;
    }

    private static IEnumerable<List<StyledChar>> Wrap(List<StyledChar> line, float maxWidth, Measure measure)
    {
        var start = 0;
        while (true)
        {
            var end = LineEnd(line, start, maxWidth, measure);
            yield return line.GetRange(start, end - start);
            if (end >= line.Count)
            {
                yield break;
            }

            start = end;
            while (start < line.Count && line[start].IsSpace)
            {
                start++;
            }

            if (start >= line.Count)
            {
                yield break;
            }
        }
    }

    /// <summary>Where the line that starts at <paramref name="start"/> ends (exclusive).</summary>
    private static int LineEnd(List<StyledChar> line, int start, float maxWidth, Measure measure)
    {
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < line.Count; i++)
        {
            var c = line[i];
            if (IsCjk(c.Codepoint) && i > start)
            {
                lastBreak = i;
            }

            var advance = measure.Advance(c);
            if (!c.IsSpace && i > start && width + advance > maxWidth + Tolerance)
            {
                return lastBreak > start ? lastBreak : i;
            }

            width += advance;
            if (c.IsSpace || IsCjk(c.Codepoint))
            {
                lastBreak = i + 1;
            }
        }

        return line.Count;
    }

    private static float BlockHeight(List<List<StyledChar>> lines, Measure measure, float lineSpacing)
    {
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            height += measure.LineHeight(lines[i]) * (i < lines.Count - 1 ? lineSpacing : 1f);
        }

        return height;
    }

    private static List<List<StyledChar>> Truncated(List<List<StyledChar>> lines, Measure measure, float lineSpacing, float height)
    {
        var kept = new List<List<StyledChar>>();
        var top = 0f;
        foreach (var line in lines)
        {
            var lineHeight = measure.LineHeight(line);
            if (top + lineHeight > height + Tolerance)
            {
                break;
            }

            kept.Add(line);
            top += lineHeight * lineSpacing;
        }

        return kept;
    }

    private static List<PlacedGlyph> Place(List<List<StyledChar>> lines, Measure measure, TextSettings settings, Rect area)
    {
        var glyphs = new List<PlacedGlyph>();
        var blockHeight = BlockHeight(lines, measure, settings.LineSpacing);
        var lineTop = area.yMax - (area.height - blockHeight) * settings.Alignment.FromTop();
        foreach (var line in lines)
        {
            var baseline = lineTop - measure.Ascent(line);
            var x = area.xMin + (area.width - measure.Width(line)) * settings.Alignment.Horizontal();
            foreach (var c in line)
            {
                if (!c.IsSpace)
                {
                    glyphs.Add(new PlacedGlyph(c.Codepoint, new Vector2(x, baseline), c.Size, c.Color, c.Style)
                    {
                        Face = settings.Fonts.FaceFor(c.Codepoint),
                    });
                }

                x += measure.Advance(c);
            }

            lineTop -= measure.LineHeight(line) * settings.LineSpacing;
        }

        return glyphs;
    }

    /// <summary>Characters of the CJK scripts, full-width forms and their punctuation: a line may break around each.</summary>
    private static bool IsCjk(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Advances and line metrics of one text's font chain and spacing.</summary>
    private sealed class Measure(TextSettings settings)
    {
        public float Advance(StyledChar c) =>
            (settings.Fonts.Advance(c.Codepoint) + settings.CharacterSpacing / 100f) * c.Size;

        /// <summary>The line's width without its trailing spaces.</summary>
        public float Width(List<StyledChar> line)
        {
            var end = line.Count;
            while (end > 0 && line[end - 1].IsSpace)
            {
                end--;
            }

            var width = 0f;
            for (var i = 0; i < end; i++)
            {
                width += Advance(line[i]);
            }

            return width;
        }

        public float LineHeight(List<StyledChar> line) => settings.Fonts.LineHeight * LargestSize(line);

        public float Ascent(List<StyledChar> line) => settings.Fonts.Ascent * LargestSize(line);

        private float LargestSize(List<StyledChar> line) => line.Count == 0 ? settings.FontSize : line.Max(c => c.Size);
    }
}
