using Tarn.Framework.Core;
using Tarn.Framework.Core.Actions;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Framework.Modules.Social;

namespace Tarn.Framework.Modules.Login;

/// <summary>
/// The standard login: file stores for "savedata" (the game state) and, with slots enabled,
/// "settings" (volumes, language, achievement progress) and "slotDescription" (the slot list), each
/// name followed by "_" and the user id when the framework settings give one. Every store is
/// installed before any of them loads, so the rest of the program always reaches the stores of the
/// current login; they then load in that order, and the first failure ends the login with the
/// store's reason. File stores read at once, so the outcome is known before
/// <see cref="BaseLoginFlow.StartLogin"/> returns. After the first successful login the achievement
/// service gets a <see cref="DefaultSocialPlatform"/> when it has none.
/// </summary>
public class DefaultLoginFlow : BaseLoginFlow
{
    private const string SettingsFileName = "settings";
    private const string SlotFileName = "slotDescription";

    /// <summary>The folder the save folders go under: the app's persistent data folder.</summary>
    public virtual string SaveFolderPath => SaveDataManager.DefaultSaveFolderPath;

    /// <summary>The main file's name, before the user id.</summary>
    public virtual string SaveFileName => "savedata";

    /// <summary><paramref name="fileName"/>, followed by "_" and the user id when one is given.</summary>
    public static string ExchangeFileName(string fileName, string? userId) =>
        string.IsNullOrEmpty(userId) ? fileName : fileName + "_" + userId;

    /// <summary>
    /// Installs fresh stores for the user (disposing those of the last login) and loads them in
    /// order; the outcome ends the login.
    /// </summary>
    public void StartLoadSaveData(string userId)
    {
        var sequence = new SequenceAction();
        var saveData = Visitor.SaveData;

        var main = CreateSaveData(ExchangeFileName(SaveFileName, userId), true);
        saveData.Default = main;
        sequence.AddAction(new LoadSaveDataAction(main));

        if (IsEnableSlot)
        {
            var settings = CreateSaveData(ExchangeFileName(SettingsFileName, userId), false);
            saveData.Global = settings;
            sequence.AddAction(new LoadSaveDataAction(settings));

            var slots = CreateSaveData(ExchangeFileName(SlotFileName, userId), false);
            Visitor.SaveSlot.Init(slots);
            sequence.AddAction(new LoadSaveDataAction(slots));
        }

        sequence.AddListener(EventName.COMPLETE, () =>
        {
            OnLoadDataSuccessHandle();
            sequence.RemoveAllEvent();
        });
        sequence.AddListener<string>(EventName.FAIL, reason =>
        {
            LoginFailHandle(reason);
            sequence.RemoveAllEvent();
        });
        sequence.Start();
    }

    /// <summary>Reads the user id from the framework settings ("" without them) and loads that user's files.</summary>
    protected override void OnLoginHandle() => StartLoadSaveData(Visitor.Settings?.gameSetting.defaultUserId ?? string.Empty);

    /// <summary>
    /// A file store of <paramref name="fileName"/> (already holding the user id) under
    /// <see cref="SaveFolderPath"/>; only the main file is backed up when it loads.
    /// </summary>
    protected virtual BaseSaveData CreateSaveData(string fileName, bool mainSlot)
    {
        var setting = mainSlot ? new SaveSettingForFile { autoBackup = true } : null;
        return new SaveDataForFile(string.Empty, SaveFolderPath, fileName, setting);
    }

    /// <summary>The files are loaded: gives the achievement service its platform when it has none, then succeeds.</summary>
    protected virtual void OnLoadDataSuccessHandle()
    {
        var social = Visitor.Social;
        if (social.ActivePlatform is null)
        {
            social.Init(new DefaultSocialPlatform(), null);
        }

        LoginSuccessHandle();
    }
}
