using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// A save store over the engine's preference storage, so values can be read and written before
/// the login flow has loaded the save files. It counts as loaded from its construction on. The
/// preference storage is shared with the rest of the program, so the store never clears it as a
/// whole. A stored key (already mapped by the user id) is the preference key itself.
/// </summary>
public class SaveDataForPreferences : BaseAutoSaveData
{
    public const string DeleteAllRefusedLine = "该存档系统支持多槽存档，以防出错，不允许Preferences删除所有数据";

    /// <summary>The failure reason of a save whose preference write failed (the storage has logged why).</summary>
    public const string WriteFailedReason = "Preferences写入失败";

    public SaveDataForPreferences(string? userId, BaseSaveSetting? setting)
        : base(userId, setting)
    {
    }

    protected override void SetData(string key, string value)
    {
        Preferences.SetString(key, value);
        AutoSave();
    }

    protected override void SetData(string key, float value)
    {
        Preferences.SetFloat(key, value);
        AutoSave();
    }

    protected override void SetData(string key, int value)
    {
        Preferences.SetInt(key, value);
        AutoSave();
    }

    protected override string GetData(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    protected override float GetData(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    protected override int GetData(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    protected override bool HasData(string key) => Preferences.HasKey(key);

    protected override void DeleteData(string key)
    {
        Preferences.DeleteKey(key);
        AutoSave();
    }

    protected override void DeleteAllData() => Log.Error(DeleteAllRefusedLine);

    protected override void OnInitHandle()
    {
        base.OnInitHandle();
        LoadDataSuccess(null, null);
    }

    protected override void OnDeleteSaveFileHandle()
    {
    }

    protected override void OnLoadDataHandle(string? slotName) => LoadDataSuccess(string.Empty, slotName);

    // Never reached: the store refuses every slot operation before it gets here.
    protected override void OnDeleteSlotHandle(string? slotName)
    {
    }

    protected override bool OnHasSlotHandle(string? slotName) => false;

    protected override bool IsSupportSlot() => false;

    protected override void OnSaveDataHandle(string? slotName, SlotSaveParam? saveParam)
    {
        if (!Preferences.Save())
        {
            SaveFail(WriteFailedReason, slotName);
            return;
        }

        SaveSuccess(slotName);
        LogInfo("SaveDataForPreferences存储成功");
    }
}
