using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// The automatic-save layer of a store: every write or deletion marks the store changed, and the
/// store writes itself at most once per save interval while something changed, checked every
/// frame on the frame driver. A load that succeeds writes the data back at once. When the
/// application quits, pauses or loses the focus, a store whose load succeeded saves at once,
/// whether marked or not, so nothing changed within the last interval is lost.
/// </summary>
public abstract class BaseAutoSaveData : BaseSaveData
{
    private static readonly string[] FlushEvents =
        [EventName.APPLICATION_Quit, EventName.APPLICATION_PAUSE, EventName.APPLICATION_LOST_FOCUS];

    protected bool isDirty;

    /// <summary>Scaled game time, in seconds, from which the next automatic save may run.</summary>
    protected float nextSaveTime;

    private GameCenter? flushCenter;

    // The changed mark and the next save time before the load under way, put back when it fails.
    private (bool isDirty, float nextSaveTime) beforeLoad;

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

    protected override void OnInitHandle()
    {
        base.OnInitHandle();
        Visitor.Driver?.AddFrameUpdate(UpdateHandle);
        FollowGameCenter();
    }

    protected override void OnDestroyHandle()
    {
        base.OnDestroyHandle();
        Visitor.Driver?.RemoveFrameUpdate(UpdateHandle);
        BindFlush(null);
    }

    protected override void OnDataLoadedHandle(string? data, string? slotName)
    {
        base.OnDataLoadedHandle(data, slotName);
        beforeLoad = (isDirty, nextSaveTime);
    }

    protected override void OnLoadDataFailHandle()
    {
        base.OnLoadDataFailHandle();
        (isDirty, nextSaveTime) = beforeLoad;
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
    protected override void OnSaveFailedHandle(string? slotName)
    {
        isDirty = true;
        // A save that failed before it reached the back end did not move the next save time.
        if (nextSaveTime <= Time.time)
        {
            SetNextTime();
        }
    }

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

    /// <summary>Scaled game time, so the interval stands still while the game is paused through the time scale.</summary>
    protected void SetNextTime() => nextSaveTime = Time.time + Setting.saveInterval;

    /// <summary>
    /// The per-frame check: once data has been loaded, while something changed and nothing runs, the
    /// first frame whose game time has reached the next save time saves.
    /// </summary>
    protected void UpdateHandle()
    {
        FollowGameCenter();
        if (HasDataPrepared && IsDirty && !IsBusy && Time.time >= nextSaveTime)
        {
            SaveDataNow();
        }

        OnUpdateHandle();
    }

    /// <summary>Runs every frame after the automatic-save check.</summary>
    protected virtual void OnUpdateHandle()
    {
    }

    /// <summary>The launcher may store the game centre after a store was made, or replace it.</summary>
    private void FollowGameCenter()
    {
        if (!ReferenceEquals(flushCenter, Visitor.GameCenter))
        {
            BindFlush(Visitor.GameCenter);
        }
    }

    private void BindFlush(GameCenter? center)
    {
        foreach (var eventName in FlushEvents)
        {
            flushCenter?.RemoveListener(eventName, FlushHandle);
            center?.AddListener(eventName, FlushHandle);
        }

        flushCenter = center;
    }

    private void FlushHandle()
    {
        if (HasDataPrepared)
        {
            SaveDataNow();
        }
    }
}
