namespace Tarn.AntiAddiction.Save;

/// <summary>
/// A key-value store of the module's player state. Callers give plain keys; the store prefixes them
/// with "Anti_" (and the account, when it has one) before they reach an implementation, so several
/// accounts share one preference storage without seeing each other's keys.
/// </summary>
public abstract class AntiBaseSaveFile
{
    private const string Prefix = "Anti_";

    protected readonly string _account;

    protected AntiBaseSaveFile(string? account) => _account = account ?? string.Empty;

    /// <summary>"Anti_" + key, or "Anti_" + account + "_" + key when the store belongs to an account.</summary>
    public string ExchangeKey(string key) =>
        string.IsNullOrEmpty(_account) ? Prefix + key : Prefix + _account + "_" + key;

    public void SetString(string key, string value) => SetStringImplement(ExchangeKey(key), value);

    public string GetString(string key, string defaultValue = "") => GetStringImplement(ExchangeKey(key), defaultValue);

    public void SetFloat(string key, float value) => SetFloatImplement(ExchangeKey(key), value);

    public float GetFloat(string key, float defaultValue = 0f) => GetFloatImplement(ExchangeKey(key), defaultValue);

    public void SetInt(string key, int value) => SetIntImplement(ExchangeKey(key), value);

    public int GetInt(string key, int defaultValue = 0) => GetIntImplement(ExchangeKey(key), defaultValue);

    /// <summary>Writes the store out, where it has somewhere to write to.</summary>
    public void Save() => SaveNowImplement();

    protected abstract void SetStringImplement(string key, string value);

    protected abstract string GetStringImplement(string key, string defaultValue);

    protected abstract void SetFloatImplement(string key, float value);

    protected abstract float GetFloatImplement(string key, float defaultValue);

    protected abstract void SetIntImplement(string key, int value);

    protected abstract int GetIntImplement(string key, int defaultValue);

    protected abstract void SaveNowImplement();
}
