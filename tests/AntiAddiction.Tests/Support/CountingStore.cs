/*
 * Backs the module's save abstraction with an inner dictionary store: every read and write goes
 * straight through to it, while a save request only moves a counter, so a test can tell how often
 * the code under test asked for a save.
 */
using Tarn.AntiAddiction.Save;

namespace AntiAddiction.Tests.Support;

/// <summary>An in-memory store that counts its saves.</summary>
public sealed class CountingStore : AntiBaseSaveFile
{
    private readonly AntiDictionarySaveFile inner = new();

    public CountingStore()
        : base(string.Empty)
    {
    }

    public int Saves { get; private set; }

    protected override void SetStringImplement(string key, string value) => inner.SetString(key, value);

    protected override string GetStringImplement(string key, string defaultValue) => inner.GetString(key, defaultValue);

    protected override void SetFloatImplement(string key, float value) => inner.SetFloat(key, value);

    protected override float GetFloatImplement(string key, float defaultValue) => inner.GetFloat(key, defaultValue);

    protected override void SetIntImplement(string key, int value) => inner.SetInt(key, value);

    protected override int GetIntImplement(string key, int defaultValue) => inner.GetInt(key, defaultValue);

    /// <summary>
    /// The request stops here and is not handed on to inner.
    /// </summary>
    protected override void SaveNowImplement() => Saves++;
}
