namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// A key-value save store: typed values under string keys (prefixed with the user id), loaded from
/// and written to a back end, with registered save sections run around every load, save and
/// deletion, and each outcome reported through events and one-shot callbacks. A back end derives
/// from it and ends every load and save it starts with one of the protected notices, at once or later.
/// <para>
/// <see cref="OnInitHandle"/> runs from this constructor, before any constructor body of a derived
/// class: derived stores give their fields values with field initialisers only.
/// </para>
/// </summary>
public abstract partial class BaseSaveData : IDisposable
{
    /// <summary>A load, save or deletion finished; <paramref name="slotName"/> is null or empty for the main data.</summary>
    public delegate void SuccessHandle(string? slotName);

    /// <summary>A load, save or deletion failed for <paramref name="reason"/>.</summary>
    public delegate void ErrorHandle(string? slotName, string reason);

    private readonly BaseSaveSetting _saveSetting;
    private SuccessHandle? _successHandle;
    private ErrorHandle? _failHandle;
    private SuccessHandle? _slotSaveSuccessHandle;
    private ErrorHandle? _slotSaveFailHandle;
    private SuccessHandle? _deleteSuccessHandle;
    private ErrorHandle? _deleteFailHandle;
    private readonly string _userId;
    private bool _hasDataPrepared;
    private List<ISubSaveData>? _subSaveDatas;
    private bool _isLoading;
    private bool _isSaving;

    protected BaseSaveData(string? userId, BaseSaveSetting? setting)
    {
        _saveSetting = setting ?? new BaseSaveSetting();
        _userId = userId ?? string.Empty;
        OnInitHandle();
    }

    /// <summary>A save starts.</summary>
    public event SuccessHandle? OnSavingHandle;

    /// <summary>A save ended; raised before its success or error event.</summary>
    public event SuccessHandle? OnSaveEndHandle;

    public event SuccessHandle? OnSaveSuccessHandle;

    public event ErrorHandle? OnSaveErrorHandle;

    public event SuccessHandle? OnLoadSuccessHandle;

    public event ErrorHandle? OnLoadErrorHandle;

    public event SuccessHandle? OnDeleteSuccessHandle;

    public event ErrorHandle? OnDeleteErrorHandle;

    public string UserId => _userId;

    /// <summary>A load has succeeded once; it never goes back to false.</summary>
    public bool HasDataPrepared => _hasDataPrepared;

    public bool IsLoaded => _hasDataPrepared;

    public BaseSaveSetting Setting => _saveSetting;

    public bool IsSaving => _isSaving;

    public bool IsBusy => _isLoading || _isSaving;

    public bool IsSubDataDirty => _subSaveDatas?.Any(subData => subData.IsDirty) ?? false;

    public virtual void Dispose()
    {
        _subSaveDatas?.Clear();
        OnDestroyHandle();
        GC.SuppressFinalize(this);
    }

    // The back end's map. Keys arrive already mapped by the user id.
    protected abstract void SetData(string key, string value);

    protected abstract void SetData(string key, float value);

    protected abstract void SetData(string key, int value);

    protected abstract string GetData(string key, string defaultValue);

    protected abstract float GetData(string key, float defaultValue);

    protected abstract int GetData(string key, int defaultValue);

    protected abstract bool HasData(string key);

    protected abstract void DeleteData(string key);

    protected abstract void DeleteAllData();

    /// <summary>The last step of the constructor.</summary>
    protected virtual void OnInitHandle()
    {
    }

    /// <summary>After a successful load, after the sections have read their state.</summary>
    protected virtual void OnLoadDataSuccessHandle()
    {
    }

    /// <summary>The back end takes the loaded text here.</summary>
    protected virtual void OnDataLoadedHandle(string? data, string? slotName)
    {
    }

    /// <summary>
    /// A load failed after <see cref="OnDataLoadedHandle"/> ran: the back end puts back the data and
    /// marks it had before, so nothing of the failed load is saved later.
    /// </summary>
    protected virtual void OnLoadDataFailHandle()
    {
    }

    /// <summary>Removes the main data from the medium.</summary>
    protected abstract void OnDeleteSaveFileHandle();

    /// <summary>Starts reading; must end with <see cref="LoadDataSuccess"/> or <see cref="LoadDataFail"/>.</summary>
    protected abstract void OnLoadDataHandle(string? slotName);

    /// <summary>Writes; must end with <see cref="SaveSuccess"/> or <see cref="SaveFail"/>.</summary>
    protected abstract void OnSaveDataNowHandle(string? slotName, SlotSaveParam? saveParam);

    /// <summary>A failed save has ended (after its end event, before its error event).</summary>
    protected virtual void OnSaveFailedHandle(string? slotName)
    {
    }

    protected virtual SlotSaveParam? OnLoadSlotSaveParamHandle(string? slotName) => null;

    protected abstract void OnDeleteSlotHandle(string? slotName);

    protected abstract bool OnHasSlotHandle(string? slotName);

    protected abstract bool IsSupportSlot();

    /// <summary>Run by <see cref="Dispose"/>.</summary>
    protected virtual void OnDestroyHandle()
    {
    }
}
