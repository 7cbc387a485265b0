using System.Globalization;

namespace Tarn.Framework.Modules.CsvModule;

/// <summary>
/// A view of one data row with typed getters. Numbers are read with the invariant culture because
/// the tables are written with "." as decimal point, whatever the device's language.
/// </summary>
public class CSVLine
{
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>The row's cells by column name; shared with the table, never copied.</summary>
    public Dictionary<string, string>? data;

    public void SetData(Dictionary<string, string>? row) => data = row;

    public string Get(string key, string defaultValue) =>
        data is not null && data.TryGetValue(key, out var cell) ? cell : defaultValue;

    public string GetString(string key) => Get(key, "");

    public int Get(string key, int defaultValue) =>
        int.TryParse(Get(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public int GetInt(string key) => Get(key, 0);

    public float Get(string key, float defaultValue) =>
        float.TryParse(Get(key, ""), FloatStyle, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetFloat(string key) => Get(key, 0f);

    public bool GetBool(string key)
    {
        var cell = Get(key, "");
        return cell == "1" || cell.ToLowerInvariant() == "true";
    }

    /// <summary>The cell's number as <typeparamref name="T"/>; numbers without an enumerator pass unchecked.</summary>
    public T GetIntEnum<T>(string key)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), GetInt(key));

    /// <summary>Parses the given text (not a cell) as an enumerator name; throws on an unknown name.</summary>
    public T GetStringEnum<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value);

    public List<string> GetKeys() => data is null ? new List<string>() : data.Keys.ToList();
}
