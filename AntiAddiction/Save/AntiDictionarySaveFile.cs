using System.Globalization;

namespace Tarn.AntiAddiction.Save;

/// <summary>
/// A store held in memory only, for as long as the object lives: every value is kept as text
/// (numbers in their invariant form, so a reading never depends on the machine's culture). A key
/// that is absent reads as the default; a present text that is not a number reads as 0.
/// </summary>
public sealed class AntiDictionarySaveFile : AntiBaseSaveFile
{
    public AntiDictionarySaveFile()
        : base(string.Empty)
    {
    }

    public Dictionary<string, string> cacheData { get; } = new(StringComparer.Ordinal);

    protected override void SetStringImplement(string key, string value) => cacheData[key] = value ?? string.Empty;

    protected override string GetStringImplement(string key, string defaultValue) =>
        cacheData.TryGetValue(key, out var value) ? value : defaultValue;

    protected override void SetFloatImplement(string key, float value) => cacheData[key] = value.ToString("R", CultureInfo.InvariantCulture);

    protected override float GetFloatImplement(string key, float defaultValue)
    {
        if (!cacheData.TryGetValue(key, out var text))
        {
            return defaultValue;
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
    }

    protected override void SetIntImplement(string key, int value) => cacheData[key] = value.ToString(CultureInfo.InvariantCulture);

    protected override int GetIntImplement(string key, int defaultValue)
    {
        if (!cacheData.TryGetValue(key, out var text))
        {
            return defaultValue;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>Nothing to write: the data lives as long as the object.</summary>
    protected override void SaveNowImplement()
    {
    }
}
