/*
 * Backs the module's player state with the engine's preferences: the public methods of the base
 * class turn each plain key into its prefixed form and pass it to the overrides here, which hand
 * it on unchanged.
 */
using Engine;

namespace Tarn.AntiAddiction.Save;

/// <summary>The store over the engine's preference storage, one operation to one; saving writes the storage out at once.</summary>
public sealed class AntiSaveFileForPreferences : AntiBaseSaveFile
{
    /// <summary>
    /// A null or empty account leaves keys as "Anti_PlayDay"; account "u1" gives "Anti_u1_PlayDay",
    /// so changing the account leaves earlier values under their old keys.
    /// </summary>
    public AntiSaveFileForPreferences(string? account)
        : base(account)
    {
    }

    protected override void SetStringImplement(string key, string value) => Preferences.SetString(key, value);

    protected override string GetStringImplement(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    protected override void SetFloatImplement(string key, float value) => Preferences.SetFloat(key, value);

    protected override float GetFloatImplement(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    protected override void SetIntImplement(string key, int value) => Preferences.SetInt(key, value);

    protected override int GetIntImplement(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    /// <summary>
    /// The setters never call this, so callers must invoke Save themselves after a group of writes.
    /// </summary>
    protected override void SaveNowImplement() => Preferences.Save();
}
