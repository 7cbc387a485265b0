using Engine;

namespace Tarn.Framework.Modules.SaveModule;

// Load, save and deletion, and the notices with which a back end ends them. The busy flags are
// cleared on every way out, and a hook or callback that throws is logged instead of escaping, so a
// store never stays busy and a caller always hears one outcome.
public abstract partial class BaseSaveData
{
    public void LoadData(SuccessHandle? successHandle, ErrorHandle? failHandle) => LoadData(null, successHandle, failHandle);

    /// <summary>Starts a load; its callbacks replace those of a load still running.</summary>
    public void LoadData(string? slotName, SuccessHandle? successHandle, ErrorHandle? failHandle)
    {
        _isLoading = true;
        _successHandle = successHandle;
        _failHandle = failHandle;
        try
        {
            OnLoadDataHandle(slotName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            if (_isLoading)
            {
                LoadDataFail(exception.Message, slotName);
            }
        }
    }

    /// <summary>Takes <paramref name="data"/> as if it had been loaded, with no slot name.</summary>
    public void ForceLoadData(string? data) => LoadDataSuccess(data, null);

    public void SaveDataNow() => SaveDataNow(null, null);

    /// <summary>Saves at once; dropped without any event while a load or a save runs.</summary>
    public void SaveDataNow(string? slotName, SlotSaveParam? saveParam)
    {
        if (IsBusy)
        {
            return;
        }

        _isSaving = true;
        try
        {
            Raise(OnSavingHandle, slotName);
            ForEachSubData(subData => subData.Internal_SaveDataBefore(slotName));
            OnSaveDataNowHandle(slotName, saveParam);
            ForEachSubData(subData => subData.Internal_SaveDataAfter(slotName));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            if (_isSaving)
            {
                SaveFail(exception.Message, slotName);
            }
        }
    }

    /// <summary>Clears every key and tells the sections.</summary>
    public void DeleteAll()
    {
        DeleteAllData();
        ForEachSubData(subData => subData.Internal_DataDeleted());
        LogInfo("DeleteAll");
    }

    /// <summary><see cref="DeleteAll"/>, then the back end removes the main data.</summary>
    public void DeleteSaveFile()
    {
        DeleteAll();
        OnDeleteSaveFileHandle();
        LogInfo("DeleteSaveFileHandle!");
    }

    protected void LoadDataSuccess(string? saveData, string? slotName)
    {
        var wasPrepared = _hasDataPrepared;
        _isLoading = false;
        _hasDataPrepared = true;
        var successHandle = TakeLoadCallbacks(out var failHandle);
        var sections = _subSaveDatas?.ToArray() ?? [];
        var sectionsReading = 0;
        try
        {
            OnDataLoadedHandle(saveData, slotName);
            while (sectionsReading < sections.Length)
            {
                sections[sectionsReading++].Internal_LoadDataAfter(slotName);
            }

            OnLoadDataSuccessHandle();
        }
        catch (Exception exception)
        {
            // Nothing of a failed load may be saved later over the stored data: the back end puts its
            // data and marks back, and the sections that read the failed data read the old data again.
            _hasDataPrepared = wasPrepared;
            Log.Exception(exception, this);
            OnLoadDataFailHandle();
            ReadAgain(sections, sectionsReading);
            EndLoadFailed(exception.Message, slotName, failHandle);
            return;
        }

        Raise(OnLoadSuccessHandle, slotName);
        Raise(successHandle, slotName);
    }

    protected void LoadDataFail(string reason, string? slotName)
    {
        _isLoading = false;
        TakeLoadCallbacks(out var failHandle);
        EndLoadFailed(reason, slotName, failHandle);
    }

    protected void Saving(string? slotName)
    {
        if (_isSaving)
        {
            return;
        }

        _isSaving = true;
        Raise(OnSavingHandle, slotName);
    }

    protected void SaveEnd(string? slotName)
    {
        if (!_isSaving)
        {
            return;
        }

        _isSaving = false;
        Raise(OnSaveEndHandle, slotName);
    }

    protected void SaveSuccess(string? slotName)
    {
        SaveEnd(slotName);
        Raise(OnSaveSuccessHandle, slotName);
        if (!string.IsNullOrEmpty(slotName))
        {
            Raise(_slotSaveSuccessHandle, slotName);
        }
    }

    protected void SaveFail(string reason, string? slotName)
    {
        SaveEnd(slotName);
        OnSaveFailedHandle(slotName);
        Raise(OnSaveErrorHandle, slotName, reason);
        if (!string.IsNullOrEmpty(slotName))
        {
            Raise(_slotSaveFailHandle, slotName, reason);
        }
    }

    protected void DeleteSuccess(string? slotName)
    {
        Raise(OnDeleteSuccessHandle, slotName);
        Raise(_deleteSuccessHandle, slotName);
    }

    protected void DeleteFail(string reason, string? slotName)
    {
        Raise(OnDeleteErrorHandle, slotName, reason);
        Raise(_deleteFailHandle, slotName, reason);
    }

    /// <summary>
    /// Hands out the one-shot pair and clears it before anything runs, so a callback that starts the
    /// next load keeps its own pair.
    /// </summary>
    private SuccessHandle? TakeLoadCallbacks(out ErrorHandle? failHandle)
    {
        var successHandle = _successHandle;
        failHandle = _failHandle;
        _successHandle = null;
        _failHandle = null;
        return successHandle;
    }

    /// <summary>The first <paramref name="count"/> sections read the store again; one that fails again is logged.</summary>
    private void ReadAgain(ISubSaveData[] sections, int count)
    {
        for (var i = 0; i < count; i++)
        {
            try
            {
                sections[i].Internal_LoadDataAfter(null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    private void EndLoadFailed(string reason, string? slotName, ErrorHandle? failHandle)
    {
        Raise(failHandle, slotName, reason);
        Raise(OnLoadErrorHandle, slotName, reason);
    }
}
