using System.Globalization;
using System.Numerics;
using System.Text;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// The text form of structured cells: a list of records separated by ";", a record's values
/// separated by "#" (the <see cref="ParserType.normal"/> form) or "$" (<see cref="ParserType.subValue"/>).
/// In the normal form a value may hold a group in braces or a quoted part, which no separator splits.
/// Numbers are read and written with the invariant culture, as the tables are.
/// </summary>
public static partial class ConfigUtil
{
    public const string ListSeparator = ";";
    public const string ValueSeparator = "#";
    public const string SubValueSeparator = "$";

    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>How one record's values are separated.</summary>
    public enum ParserType
    {
        /// <summary>Values separated by "#", with brace and quote protection.</summary>
        normal = 0,

        /// <summary>Values separated by "$", without protection.</summary>
        subValue = 1,

        /// <summary>Declared only: reading and writing it give nothing.</summary>
        normalSub = 2,
    }

    /// <summary>
    /// Splits at every <paramref name="separator"/> outside the outermost brace groups and outside
    /// the quoted part (from the first double quote to the last); braces and quotes stay in the parts.
    /// One pass from left to right: a stray "}" is an ordinary character, and a group that is never
    /// closed runs to the end of the text. An empty or null text gives no parts.
    /// </summary>
    public static string[] SplitEx(string? text, string separator, StringSplitOptions splitOptions = StringSplitOptions.None)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        var parts = new List<string>();
        var quoteStart = text.IndexOf('"');
        var quoteEnd = text.LastIndexOf('"');
        var depth = 0;
        var partStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (i >= quoteStart && i <= quoteEnd && quoteStart >= 0)
            {
                i++;
                continue;
            }

            var c = text[i];
            if (c == '{')
            {
                depth++;
            }
            else if (c == '}' && depth > 0)
            {
                depth--;
            }
            else if (depth == 0 && separator.Length > 0 && string.CompareOrdinal(text, i, separator, 0, separator.Length) == 0)
            {
                AddPart(parts, text[partStart..i], splitOptions);
                i += separator.Length;
                partStart = i;
                continue;
            }

            i++;
        }

        AddPart(parts, text[partStart..], splitOptions);
        return parts.ToArray();
    }

    /// <summary>The record's values in its form; nothing for <see cref="ParserType.normalSub"/>.</summary>
    public static string[]? ParserValueList(string? text, ParserType parserType) => parserType switch
    {
        ParserType.normal => ParserValueList(text),
        ParserType.subValue => ParserSubValueList(text),
        _ => null,
    };

    /// <summary>The values of a normal record, empty ones kept.</summary>
    public static string[] ParserValueList(string? text) => SplitEx(text, ValueSeparator);

    public static string[] ParserValueListV2(string? text) => ParserValueList(text);

    /// <summary>The values of a subValue record: every "$" splits, empty values kept.</summary>
    public static string[] ParserSubValueList(string? text) => text is null ? [] : text.Split(SubValueSeparator);

    /// <summary>The non-empty entries of a list.</summary>
    public static string[] Parser2Array(string? text) => SplitEx(text, ListSeparator, StringSplitOptions.RemoveEmptyEntries);

    public static string[] Parser2ArrayV2(string? text) => Parser2Array(text);

    public static List<string> Parser2List(string? text) => new(Parser2Array(text));

    /// <summary>Each entry of a list as a whole number, 0 where it is not one.</summary>
    public static List<int> Parser2IntList(string? text)
    {
        var entries = Parser2Array(text);
        var numbers = new List<int>(entries.Length);
        foreach (var entry in entries)
        {
            numbers.Add(ToInt(entry));
        }

        return numbers;
    }

    /// <summary>The values x, y and z of a normal record (z 0 when absent); zero when it has fewer than two.</summary>
    public static Vector3 Parser2Vector3(string? text)
    {
        var values = ParserValueList(text);
        if (values.Length < 2)
        {
            return Vector3.Zero;
        }

        return new Vector3(ToFloat(values[0]), ToFloat(values[1]), values.Length > 2 ? ToFloat(values[2]) : 0f);
    }

    public static string Array2Text(IEnumerable<string> arr) => string.Join(ListSeparator, arr);

    /// <summary>The values as one record of the form; nothing for <see cref="ParserType.normalSub"/>.</summary>
    public static string? ValueListToText(IList<string>? valueList, ParserType parserType, bool nesting) => parserType switch
    {
        ParserType.normal => ValueListToText(valueList, nesting),
        ParserType.subValue => SubValueListToText(valueList),
        _ => null,
    };

    /// <summary>
    /// The values joined with "#". A value that reading would cut apart (a ";" or a "#" outside its
    /// braces and quotes) is wrapped in braces, so the record and the list around it keep their
    /// counts; a reader of such a value finds the braces still on it. <paramref name="nesting"/>
    /// changes nothing. The caller's values are left as they are.
    /// </summary>
    public static string ValueListToText(IList<string>? valueList, bool nesting)
    {
        if (valueList is null)
        {
            return "";
        }

        var text = new StringBuilder();
        for (var i = 0; i < valueList.Count; i++)
        {
            if (i > 0)
            {
                text.Append(ValueSeparator);
            }

            var value = valueList[i] ?? "";
            var wrap = SplitEx(value, ListSeparator).Length > 1 || SplitEx(value, ValueSeparator).Length > 1;
            text.Append(wrap ? "{" + value + "}" : value);
        }

        return text.ToString();
    }

    public static string SubValueListToText(IList<string>? valueList) =>
        valueList is null ? "" : string.Join(SubValueSeparator, valueList);

    /// <summary>The whole number of the text, 0 when it is not one.</summary>
    public static int ToInt(string? value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The number of the text ("." as decimal point), 0 when it is not one.</summary>
    public static float ToFloat(string? value) =>
        float.TryParse(value, FloatStyle, CultureInfo.InvariantCulture, out var number) ? number : 0f;

    /// <summary>False for null, "", "0" and "false" in any case; true for every other text.</summary>
    public static bool ToBool(string? value) =>
        !string.IsNullOrEmpty(value) && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase);

    /// <summary>The number of the text as <typeparamref name="T"/>, whether or not an enumerator has it.</summary>
    public static T ToIntEnum<T>(string? value)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), ToInt(value));

    /// <summary>The enumerator with exactly that name, or that number for a number text; the zero value otherwise.</summary>
    public static T ToStringEnum<T>(string? value)
        where T : struct, Enum
    {
        if (value is null)
        {
            return default;
        }

        if (Array.IndexOf(Enum.GetNames<T>(), value) >= 0)
        {
            return Enum.Parse<T>(value);
        }

        return long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? (T)Enum.ToObject(typeof(T), number)
            : default;
    }

    internal static string NumberText(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string NumberText(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void AddPart(List<string> parts, string part, StringSplitOptions options)
    {
        if ((options & StringSplitOptions.TrimEntries) != 0)
        {
            part = part.Trim();
        }

        if (part.Length > 0 || (options & StringSplitOptions.RemoveEmptyEntries) == 0)
        {
            parts.Add(part);
        }
    }
}
