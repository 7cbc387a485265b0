namespace Engine;

/// <summary>The preference store of the current engine context.</summary>
public static class Preferences
{
    private static BasePreferenceStore Store => EngineContext.Current.Preferences;

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Writes changed preferences to their storage now (the engine also saves on quit, pause and
    /// focus loss); false, with an error logged, when the write failed and the values are kept in memory only.
    /// </summary>
    public static bool Save() => Store.Save();
}
