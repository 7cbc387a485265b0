using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Game.Core.MiniGames;

namespace Game.Tests.Support;

/// <summary>
/// A headless host over the shipped content with a fresh service hub, and the game's save file in a
/// data folder of its own that outlives <see cref="Restart"/>. Dispose it at the end of each test.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tarn-game-" + Guid.NewGuid().ToString("N"));

    public GameHost(int screenWidth = 1920, int screenHeight = 1080)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Host = NewHost();
    }

    public HeadlessHost Host { get; private set; }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public IEnumerable<string> Errors => Host.Log.Errors;

    /// <summary>The default store opened by <see cref="OpenSave"/>.</summary>
    public SaveDataForFile Store { get; private set; } = null!;

    /// <summary>The save file of the default store.</summary>
    public string SaveFilePath => SaveFileText.PathIn(dataFolder);

    /// <summary>
    /// Opens the save file as the login does: a file store, loaded, becomes the default store, and the
    /// game's sections are registered after the load, in the login's order.
    /// </summary>
    public SaveDataForFile OpenSave()
    {
        var store = new SaveDataForFile(string.Empty, dataFolder, "savedata", null);
        Visitor.SaveData.Default = store;
        string? failure = "no outcome";
        store.LoadData(_ => failure = null, (_, reason) => failure = reason);
        Assert.Null(failure);
        foreach (var section in GameSections.All)
        {
            store.RegisterSubData(section);
        }

        Store = store;
        return store;
    }

    /// <summary>
    /// As if the process were killed and started again: no quit notice, nothing saved, a new engine
    /// run and hub over the same data folder, and the save file opened again.
    /// </summary>
    public SaveDataForFile Restart()
    {
        Visitor.SaveData.Default = null;
        Host.Dispose();
        Host = NewHost();
        return OpenSave();
    }

    /// <summary>The text stored under <paramref name="key"/> in the save file on disk; null when absent.</summary>
    public string? SavedText(string key) => SaveFileText.Read(dataFolder, key);

    /// <summary>Writes a save file holding only these values, for <see cref="OpenSave"/> to find.</summary>
    public void WriteSaveFile(Dictionary<string, string> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFilePath)!);
        File.WriteAllText(SaveFilePath, JsonUtil.ToJson(values));
    }

    public void Dispose()
    {
        Visitor.SaveData.Default = null;
        ResetHub();
        Host.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>Everything the hub and the game keep for the process is dropped.</summary>
    private static void ResetHub()
    {
        Visitor.SaveData = null;
        Visitor.SaveSlot = null;
        Visitor.UserData = null;
        Visitor.PropMgr = null;
        Visitor.MiniGame = null;
        Visitor.Level = null;
        Visitor.Audio = null;
        Visitor.EventCenter.RemoveAllEvent();
        MiniGame.RemoveAllEvent();
    }

    private HeadlessHost NewHost()
    {
        ResetHub();
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            PersistentDataPath = dataFolder,
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
        });
        ShippedTables.Reload();
        return host;
    }
}
