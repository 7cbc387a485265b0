using Engine;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

/// <summary>A headless host with its own temporary data folder, and file stores rooted there.</summary>
public sealed class FileStoreHost : IDisposable
{
    public FileStoreHost()
    {
        Host.Context.UseContent(FolderContentProvider.BesideExecutable());
        Root = Application.persistentDataPath;
    }

    public HeadlessHost Host { get; } = new();

    public string Root { get; }

    public IEnumerable<string> Errors => Host.Log.Errors;

    public SaveDataForFile NewStore(string fileName = "savedata", string userId = "", BaseSaveSetting? setting = null) =>
        new(userId, Root, fileName, setting);

    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>Loads and answers the failure reason, or null when the load succeeded.</summary>
    public static string? Load(BaseSaveData store, string? slotName = null)
    {
        string? reason = "no outcome";
        store.LoadData(slotName, _ => reason = null, (_, r) => reason = r);
        return reason;
    }

    public void Dispose() => Host.Dispose();
}
