using Tarn.Framework.Modules.JsonModule;

namespace Game.Tests.Support;

/// <summary>What the game's default save file holds on disk, read under a data folder.</summary>
public static class SaveFileText
{
    /// <summary>The save file of the default store under the data folder.</summary>
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "savedatas", "savedata.sav");

    /// <summary>The text stored under <paramref name="key"/> in the save file; null when the file or the key is absent.</summary>
    public static string? Read(string dataFolder, string key)
    {
        var path = PathIn(dataFolder);
        if (!File.Exists(path))
        {
            return null;
        }

        var values = JsonUtil.FromJson<Dictionary<string, string>>(File.ReadAllText(path));
        return values?.GetValueOrDefault(key);
    }
}
