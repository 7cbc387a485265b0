using System.Globalization;

namespace Tarn.Framework.Modules.SaveModule;

// Typed access: every key goes through the user-id mapping first, and debug lines show the mapped key.
public abstract partial class BaseSaveData
{
    private const string MaskedValue = "******";

    public void SetString(string key, string value)
    {
        var mappedKey = ExchangeKey(key);
        SetData(mappedKey, value);
        if (DebugLogging)
        {
            LogInfo($"SetString:key={mappedKey} value={DebugValue(value)}");
        }
    }

    public void SetFloat(string key, float value)
    {
        var mappedKey = ExchangeKey(key);
        SetData(mappedKey, value);
        if (DebugLogging)
        {
            LogInfo($"SetFloat:key={mappedKey} value={DebugValue(value)}");
        }
    }

    public void SetInt(string key, int value)
    {
        var mappedKey = ExchangeKey(key);
        SetData(mappedKey, value);
        if (DebugLogging)
        {
            LogInfo($"SetInt:key={mappedKey} value={DebugValue(value)}");
        }
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetEnum<TEnum>(string key, TEnum value)
        where TEnum : struct, Enum => SetInt(key, ToInt(value));

    public string GetString(string key, string defaultValue) => GetData(ExchangeKey(key), defaultValue);

    public float GetFloat(string key, float defaultValue) => GetData(ExchangeKey(key), defaultValue);

    public int GetInt(string key, int defaultValue) => GetData(ExchangeKey(key), defaultValue);

    /// <summary>True when the stored integer is not 0; the default when nothing is stored.</summary>
    public bool GetBool(string key, bool defaultValue) => GetData(ExchangeKey(key), defaultValue ? 1 : 0) != 0;

    /// <summary>The stored integer, or the default's integer when absent; the caller casts it.</summary>
    public int GetEnum<TEnum>(string key, TEnum defaultValue)
        where TEnum : struct, Enum => GetData(ExchangeKey(key), ToInt(defaultValue));

    public bool HasKey(string key) => HasData(ExchangeKey(key));

    public void DeleteKey(string key)
    {
        var mappedKey = ExchangeKey(key);
        if (!HasData(mappedKey))
        {
            return;
        }

        LogInfo($"DeleteKey:key={mappedKey}");
        DeleteData(mappedKey);
    }

    /// <summary>The key as stored: prefixed with the user id and "_" when the store has a user id.</summary>
    protected string ExchangeKey(string key) => string.IsNullOrEmpty(_userId) ? key : $"{_userId}_{key}";

    private static int ToInt<TEnum>(TEnum value)
        where TEnum : struct, Enum => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    /// <summary>While encryption is on a debug line must not show in clear what the file hides.</summary>
    private object DebugValue(object value) => _saveSetting.encryptType != EncryptType.None ? MaskedValue : value;
}
