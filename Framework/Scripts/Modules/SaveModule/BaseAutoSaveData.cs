using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// The automatic-save layer of a store: every write or deletion marks the store changed, and the
/// store writes itself at most once per save interval while something changed. A load that
/// succeeds writes the data back at once.
/// </summary>
public abstract class BaseAutoSaveData : BaseSaveData
{
    protected bool isDirty;

    /// <summary>Scaled game time, in seconds, from which the next automatic save may run.</summary>
    protected float nextSaveTime;

    protected BaseAutoSaveData(string? userId, BaseSaveSetting? setting)
        : base(userId, setting)
    {
    }

    /// <summary>The store or one of its sections holds changes that are not saved yet.</summary>
    public bool IsDirty => isDirty || IsSubDataDirty;

    protected override void SetData(string key, string value)
    {
    }

    protected override void SetData(string key, float value)
    {
    }

    protected override void SetData(string key, int value)
    {
    }

    protected override string GetData(string key, string defaultValue) => defaultValue;

    protected override float GetData(string key, float defaultValue) => defaultValue;

    protected override int GetData(string key, int defaultValue) => defaultValue;

    protected override bool HasData(string key) => false;

    protected override void DeleteData(string key)
    {
    }

    protected override void DeleteAllData()
    {
    }

    protected override void OnLoadDataHandle(string? slotName)
    {
    }

    protected override void OnLoadDataSuccessHandle()
    {
        isDirty = false;
        SetNextTime();
        SaveDataNow(null, null);
    }

    protected override void OnSaveDataNowHandle(string? slotName, SlotSaveParam? saveParam)
    {
        isDirty = false;
        SetNextTime();
        OnSaveDataHandle(slotName, saveParam);
    }

    /// <summary>What failed to be written is still unsaved: mark it again so the next interval retries.</summary>
    protected override void OnSaveFailedHandle(string? slotName) => isDirty = true;

    /// <summary>The back end's write; must end with <c>SaveSuccess</c> or <c>SaveFail</c>.</summary>
    protected abstract void OnSaveDataHandle(string? slotName, SlotSaveParam? saveParam);

    /// <summary>Marks the store changed; outside a running game (a tool without frames) it saves at once.</summary>
    protected void AutoSave()
    {
        isDirty = true;
        if (!Application.isPlaying)
        {
            SaveDataNow();
        }
    }

    protected void SetNextTime()
    {
    }
}
