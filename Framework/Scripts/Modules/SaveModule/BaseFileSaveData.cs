using System.Globalization;
using System.Security.Cryptography;
using Engine;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// A store's values as a map of text keys to text values, the way a save file holds them. With
/// field encryption on, both keys and values are kept enciphered; a fixed key and IV make the same
/// text give the same cipher text, which is what lets an enciphered key be found again. Numbers are
/// written in the invariant culture so a file reads back the same on every device.
/// </summary>
public abstract class BaseFileSaveData : BaseAutoSaveData
{
    protected Dictionary<string, string> cacheData = new(StringComparer.Ordinal);

    private SaveEncryptSetting? encryptSetting;
    private DesCipher? cipher;

    // A map the back end has already read from its medium, taken by the load in place of a text,
    // so a large save is parsed once.
    private Dictionary<string, string>? readMap;

    // The map before the load under way, put back when that load fails.
    private Dictionary<string, string>? previousData;

    protected BaseFileSaveData(string? userId, BaseSaveSetting? setting)
        : base(userId, setting)
    {
    }

    public EncryptType CurrentEncryptType => Setting.encryptType;

    /// <summary>The map as the JSON text of a save file.</summary>
    public string JsonData => JsonUtil.ToJson(cacheData);

    /// <summary>The map in the legacy byte form, exactly the bytes of that form.</summary>
    public byte[] JsonBytes => SaveFileMap.ToLegacyBytes(JsonData);

    /// <summary>The cipher key of the field encryption, from the settings shipped with the build.</summary>
    protected string Encrypt_Key => EncryptSetting.Encrypt_Key;

    protected string Encrypt_IV => EncryptSetting.Encrypt_IV;

    private SaveEncryptSetting EncryptSetting => encryptSetting ??= SaveEncryptSetting.Load();

    /// <summary>The field cipher, made on first use and kept for every later key and value.</summary>
    private DesCipher Cipher => cipher ??= new DesCipher(Encrypt_Key, Encrypt_IV);

    private DesCipher? TryCipher()
    {
        try
        {
            return Cipher;
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>Replaces the map by the members of the JSON object; an empty text or null empties it.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is not a JSON object of text values; the map is kept.</exception>
    public void SetJsonData(string? json) => cacheData = SaveFileMap.Parse(json);

    public void LoadSaveData(string? json, string? slotName) => LoadDataSuccess(json, slotName);

    /// <summary>Takes a map in the legacy byte form as loaded data; a damaged form fails the load.</summary>
    public void LoadSaveData(byte[] jsonBytes, string? slotName)
    {
        string json;
        try
        {
            json = SaveFileMap.FromLegacyBytes(jsonBytes);
        }
        catch (FormatException exception)
        {
            LoadDataFail(exception.Message, slotName);
            return;
        }

        LoadDataSuccess(json, slotName);
    }

    protected override void SetData(string key, string value)
    {
        cacheData[ResolveEncrypt(key)] = ResolveEncrypt(value);
        AutoSave();
    }

    protected override void SetData(string key, float value) => SetData(key, value.ToString(CultureInfo.InvariantCulture));

    protected override void SetData(string key, int value) => SetData(key, value.ToString(CultureInfo.InvariantCulture));

    protected override string GetData(string key, string defaultValue) =>
        cacheData.TryGetValue(ResolveEncrypt(key), out var value) ? ResolveDecrypt(value) : defaultValue;

    /// <summary>A stored text that is not a number reads as 0, not as the default.</summary>
    protected override float GetData(string key, float defaultValue)
    {
        if (!HasData(key))
        {
            return defaultValue;
        }

        var text = GetData(key, string.Empty);
        return TryParse(text, CultureInfo.InvariantCulture, out float number) || TryParse(text, CultureInfo.CurrentCulture, out number)
            ? number
            : 0f;
    }

    protected override int GetData(string key, int defaultValue)
    {
        if (!HasData(key))
        {
            return defaultValue;
        }

        var text = GetData(key, string.Empty);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            || int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out number)
            ? number
            : 0;
    }

    protected override bool HasData(string key) => cacheData.ContainsKey(ResolveEncrypt(key));

    protected override void DeleteData(string key)
    {
        if (cacheData.Remove(ResolveEncrypt(key)))
        {
            AutoSave();
        }
    }

    protected override void DeleteAllData()
    {
        cacheData.Clear();
        AutoSave();
    }

    /// <summary>Takes the loaded map, keeping the one it replaces until the load has succeeded.</summary>
    protected override void OnDataLoadedHandle(string? data, string? slotName)
    {
        base.OnDataLoadedHandle(data, slotName);
        var loaded = readMap;
        readMap = null;
        var before = cacheData;
        if (loaded is null)
        {
            SetJsonData(data);
        }
        else
        {
            cacheData = loaded;
        }

        previousData = before;
    }

    protected override void OnLoadDataSuccessHandle()
    {
        previousData = null;
        base.OnLoadDataSuccessHandle();
    }

    /// <summary>A load that failed after the map was taken puts the previous map back.</summary>
    protected override void OnLoadDataFailHandle()
    {
        base.OnLoadDataFailHandle();
        if (previousData is not null)
        {
            cacheData = previousData;
            previousData = null;
        }
    }

    /// <summary>Ends a load with a map the back end has read itself, instead of its text.</summary>
    protected void LoadMapSuccess(Dictionary<string, string> map, string? slotName)
    {
        readMap = map;
        LoadDataSuccess(null, slotName);
    }

    protected override void OnLoadDataHandle(string? slotName)
    {
    }

    protected override void OnDestroyHandle()
    {
        base.OnDestroyHandle();
        cipher?.Dispose();
        cipher = null;
    }

    // Files written before numbers were invariant hold the device culture's form ("0,5").
    private static bool TryParse(string text, CultureInfo culture, out float number) =>
        float.TryParse(text, NumberStyles.Float, culture, out number);

    private string ResolveEncrypt(string value)
    {
        if (CurrentEncryptType == EncryptType.None)
        {
            return value;
        }

        try
        {
            return Cipher.Encrypt(value);
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException or InvalidOperationException)
        {
            Log.Error(exception.Message);
            return value;
        }
    }

    private string ResolveDecrypt(string value)
    {
        if (CurrentEncryptType == EncryptType.None)
        {
            return value;
        }

        try
        {
            // A key the cipher refuses reads as nothing, as a value that does not decipher does.
            return TryCipher() is { } ready ? ready.Decrypt(value) : string.Empty;
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(exception.Message);
            return string.Empty;
        }
    }
}
