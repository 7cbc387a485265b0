using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// The holder of the stores the program uses: <see cref="Default"/> (the game data),
/// <see cref="Global"/> (values shared by all slots: the user's settings) and <see cref="Local"/>.
/// Until the login flow sets the file stores, the default store is one over the preference storage.
/// Replacing a store disposes the one it replaces and moves that store's relay to the new one.
/// </summary>
public class SaveDataManager
{
    public readonly SaveEventDispatcher localEvent = new();
    public readonly SaveEventDispatcher defaultEvent = new();
    public readonly SaveEventDispatcher globalEvent = new();

    private BaseSaveData? m_local;
    private BaseSaveData? m_defalut;
    private BaseSaveData? m_global;

    /// <summary>The app's persistent data folder, the root of the save folders.</summary>
    public static string DefaultSaveFolderPath => Application.persistentDataPath;

    /// <summary>The game data; a preference store with no user id is made on first read when none was set (its relay stays unbound).</summary>
    public BaseSaveData Default
    {
        get => m_defalut ??= new SaveDataForPreferences(string.Empty, null);
        [param: AllowNull] set => Replace(ref m_defalut, value, defaultEvent);
    }

    /// <summary>The settings shared by all slots; the default store while none was set.</summary>
    public BaseSaveData Global
    {
        get => m_global ?? Default;
        [param: AllowNull] set => Replace(ref m_global, value, globalEvent);
    }

    /// <summary>True when <see cref="Global"/> is a store of its own rather than the default store.</summary>
    internal bool HasOwnGlobal => m_global is not null;

    public BaseSaveData Local
    {
        get => m_local ??= new SaveDataForPreferences(string.Empty, null);
        [param: AllowNull] set => Replace(ref m_local, value, localEvent);
    }

    public void SetData<TEnum>(string key, TEnum value)
        where TEnum : struct, Enum => Default.SetEnum(key, value);

    public void SetData(string key, int value) => Default.SetInt(key, value);

    public void SetData(string key, float value) => Default.SetFloat(key, value);

    public void SetData(string key, bool value) => Default.SetBool(key, value);

    public void SetData(string key, string value) => Default.SetString(key, value);

    public int GetData<TEnum>(string key, TEnum defaultValue)
        where TEnum : struct, Enum => Default.GetEnum(key, defaultValue);

    public int GetData(string key, int defaultValue) => Default.GetInt(key, defaultValue);

    public float GetData(string key, float defaultValue) => Default.GetFloat(key, defaultValue);

    public bool GetData(string key, bool defaultValue) => Default.GetBool(key, defaultValue);

    public string GetData(string key, string defaultValue) => Default.GetString(key, defaultValue);

    public bool HasData(string key) => Default.HasKey(key);

    public void DeleteData(string key) => Default.DeleteKey(key);

    public void DeleteAllData() => Default.DeleteAll();

    public void SaveNow() => Default.SaveDataNow();

    public void Save() => Default.SaveDataNow();

    public void DeleteSaveFile() => Default.DeleteSaveFile();

    /// <summary>Setting the store that is already held only rebinds its relay: disposing it would stop its saving.</summary>
    private static void Replace(ref BaseSaveData? held, BaseSaveData? value, SaveEventDispatcher relay)
    {
        if (!ReferenceEquals(held, value))
        {
            held?.Dispose();
            held = value;
        }

        relay.Internal_Register(value);
    }
}
