using Engine;
using Tarn.AntiAddiction.Core;

namespace Tarn.AntiAddiction.Save;

/// <summary>
/// Holds the module's current store. Until a game sets one, the default store over the engine's
/// preference storage (no account) is made on first use. The store belongs to the engine run: a new
/// run starts with the default store again.
/// </summary>
public static class AntiSaveSystem
{
    private static AntiBaseSaveFile? _saveFile;
    private static EngineContext? _saveFileRun;

    /// <summary>The current store; made on first use when none is set.</summary>
    public static AntiBaseSaveFile SaveFile
    {
        get
        {
            if (!EngineRun.IsCurrent(ref _saveFileRun))
            {
                _saveFile = null;
            }

            return _saveFile ??= new AntiSaveFileForPreferences(string.Empty);
        }
    }

    /// <summary>Replaces the current store at once; nothing is copied. Null brings the default store back on the next use.</summary>
    public static void SetCustomSaveFile(AntiBaseSaveFile? saveFile)
    {
        EngineRun.IsCurrent(ref _saveFileRun);
        _saveFile = saveFile;
    }

    public static void SetString(string key, string value) => SaveFile.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => SaveFile.GetString(key, defaultValue);

    public static void SetFloat(string key, float value) => SaveFile.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => SaveFile.GetFloat(key, defaultValue);

    public static void SetInt(string key, int value) => SaveFile.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => SaveFile.GetInt(key, defaultValue);

    public static void Save() => SaveFile.Save();
}
