using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Login;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Framework.Modules.Social;

namespace Game.Tests.Framework.Login;

/// <summary>
/// A headless host over the shipped settings with its own persistent data folder, no current login
/// flow, fresh save services and an achievement service without a platform; all dropped again on dispose.
/// </summary>
public sealed class LoginHost : IDisposable
{
    public LoginHost()
    {
        Host.Context.UseContent(FolderContentProvider.BesideExecutable());
        Reset();
    }

    public HeadlessHost Host { get; } = new();

    public string SaveFolder => Application.persistentDataPath + "/savedatas";

    public string BackupFolder => Application.persistentDataPath + "/savedatas_backup";

    /// <summary>The user id the login reads from the framework settings.</summary>
    public string UserId
    {
        set => Visitor.Settings!.gameSetting.defaultUserId = value;
    }

    /// <summary>Writes a save file named as the store names it, e.g. "settings_u1", holding the values.</summary>
    public void WriteSave(string name, string content)
    {
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllText($"{SaveFolder}/{name}.sav", content);
    }

    /// <summary>Starts a login and answers its outcome: null on success, the reason on failure, "no outcome" when none came yet.</summary>
    public static string? Login(BaseLoginFlow flow)
    {
        string? outcome = "no outcome";
        flow.StartLogin(() => outcome = null, reason => outcome = reason);
        return outcome;
    }

    public void Dispose()
    {
        Reset();
        Host.Dispose();
    }

    private static void Reset()
    {
        LoginFlow.Clean();
        SocialManager.Internal_ResetInstance();
        Visitor.SaveData = null;
        Visitor.SaveSlot = null;
    }
}
