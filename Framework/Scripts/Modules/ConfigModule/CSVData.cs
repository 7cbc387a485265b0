using Engine;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>The decoded rows of a table by key, in the order their keys first appeared.</summary>
public class CSVData<T>
{
    /// <summary>One line shared by every decode of this row type; it is pointed at each row in turn.</summary>
    private static readonly CSVLine tempLine = new();

    protected readonly Dictionary<string, T> itemList = new();

    public delegate T DecodeDataHandle(CSVLine data, out string key);

    public Dictionary<string, T> ItemList => itemList;

    /// <summary>
    /// Decodes every data row in file order. Unlike the parsed table, the first record of a repeated
    /// key stays (a few repeats are logged one by one, the rest counted); a row without a key is dropped silently.
    /// </summary>
    public void InitCSV(CSV csv, DecodeDataHandle decodeHandle)
    {
        itemList.Clear();
        var repeatedKeys = new RowErrorLog(csv.AssetName);
        foreach (var row in csv.LineDatas)
        {
            tempLine.SetData(row);
            var record = decodeHandle(tempLine, out var key);
            if (string.IsNullOrEmpty(key))
            {
                continue;
            }

            if (!itemList.TryAdd(key, record))
            {
                repeatedKeys.Error(csv.AssetName + "文件键值重复:" + key);
            }
        }

        repeatedKeys.Flush();
        tempLine.SetData(null);
    }

    public bool HasData(string? id) => id is not null && itemList.ContainsKey(id);

    /// <summary>The row of the key, or the row type's not-found value (null, or an all-empty record).</summary>
    public T? GetDataBy(string? id) =>
        string.IsNullOrEmpty(id) ? default : itemList.GetValueOrDefault(id);

    public T? GetDataByIntId(int id) => GetDataBy(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Clear() => itemList.Clear();
}
