using System.Collections;
using System.Text;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>Reading structured cells into records and writing records back as cell text.</summary>
public static partial class ConfigUtil
{
    public static void InitKeyData<T>(T result, string? text)
        where T : BaseKeyData => result.Init(text, ParserType.normal);

    public static T ParserToKeyData<T>(string? text)
        where T : BaseKeyData, new() => ParserToKeyData<T>(text, ParserType.normal);

    /// <summary>The record read from the values joined as one normal record.</summary>
    public static T ParserToKeyData<T>(string[] valueList)
        where T : BaseKeyData, new() => ParserToKeyData<T>(ValueListToText(valueList, true), ParserType.normal);

    public static T ParserToKeyData<T>(string? text, ParserType parserType)
        where T : BaseKeyData, new()
    {
        var record = new T();
        record.Init(text, parserType);
        return record;
    }

    /// <summary>A record of <paramref name="type"/>, which must be a <typeparamref name="T"/> made without arguments.</summary>
    public static T ParserToKeyData<T>(string? text, ParserType parserType, Type type)
        where T : BaseKeyData
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(T).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a {typeof(T).Name} that can be made.", nameof(type));
        }

        var record = (T)Activator.CreateInstance(type)!;
        record.Init(text, parserType);
        return record;
    }

    /// <summary>One normal record per non-empty entry of the list.</summary>
    public static List<T> ParserToKeyDatas<T>(string? text)
        where T : BaseKeyData, new() => ParserToKeyDatas<T>(text, ParserType.normal);

    public static List<T> ParserToKeyDatas<T>(string? text, ParserType parserType)
        where T : BaseKeyData, new()
    {
        var entries = Parser2Array(text);
        var records = new List<T>(entries.Length);
        foreach (var entry in entries)
        {
            records.Add(ParserToKeyData<T>(entry, parserType));
        }

        return records;
    }

    public static List<T> ParserToKeyDatas<T>(string? text, ParserType parserType, Type type)
        where T : BaseKeyData
    {
        var entries = Parser2Array(text);
        var records = new List<T>(entries.Length);
        foreach (var entry in entries)
        {
            records.Add(ParserToKeyData<T>(entry, parserType, type));
        }

        return records;
    }

    public static string? KeyDataToText(BaseKeyData keyData, bool nesting) => KeyDataToText(keyData, ParserType.normal, nesting);

    public static string? KeyDataToText(BaseKeyData keyData, ParserType parserType, bool nesting) =>
        keyData.GetTableStringData(parserType, nesting);

    public static string KeyDatasToText(IList? list) => KeyDatasToText(list, ParserType.normal, false);

    public static string KeyDatasChildToText(IList? list) => KeyDatasToText(list, ParserType.normal, true);

    /// <summary>
    /// Each element as text (a record as a normal record, anything else through its own text form),
    /// joined with ";" (normal), "$" (subValue) or a space; in braces when <paramref name="isChild"/>.
    /// </summary>
    public static string KeyDatasToText(IList? list, ParserType parserType, bool isChild)
    {
        if (list is null)
        {
            return "";
        }

        var separator = parserType switch
        {
            ParserType.normal => ListSeparator,
            ParserType.subValue => SubValueSeparator,
            _ => " ",
        };
        var text = new StringBuilder();
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                text.Append(separator);
            }

            text.Append(list[i] is BaseKeyData record ? record.GetTableStringData(ParserType.normal, true) : list[i]?.ToString());
        }

        return isChild ? "{" + text + "}" : text.ToString();
    }
}
