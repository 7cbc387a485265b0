using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// A relay of one store's eight events, without the slot name. Its listeners stay when the store
/// behind it is replaced, so they hear the new store from then on and no longer the old one.
/// </summary>
public class SaveEventDispatcher
{
    public delegate void SuccessHandle();

    public delegate void ErrorHandle(string reason);

    private BaseSaveData? _saveData;

    /// <summary>A load of the store succeeded.</summary>
    public event SuccessHandle? OnReloadHandle;

    public event ErrorHandle? OnLoadFailHandle;

    public event SuccessHandle? OnSavingHandle;

    public event SuccessHandle? OnSaveEndHandle;

    public event SuccessHandle? OnSaveSuccessHandle;

    public event ErrorHandle? OnSaveFailHandle;

    public event SuccessHandle? OnDeleteSuccessHandle;

    public event ErrorHandle? OnDeleteErrorHandle;

    /// <summary>Unbinds from the store bound so far and binds to <paramref name="saveData"/>; null leaves the relay unbound.</summary>
    public void Internal_Register(BaseSaveData? saveData)
    {
        if (_saveData is not null)
        {
            _saveData.OnLoadSuccessHandle -= RelayLoadSuccess;
            _saveData.OnLoadErrorHandle -= RelayLoadError;
            _saveData.OnSavingHandle -= RelaySaving;
            _saveData.OnSaveEndHandle -= RelaySaveEnd;
            _saveData.OnSaveSuccessHandle -= RelaySaveSuccess;
            _saveData.OnSaveErrorHandle -= RelaySaveError;
            _saveData.OnDeleteSuccessHandle -= RelayDeleteSuccess;
            _saveData.OnDeleteErrorHandle -= RelayDeleteError;
        }

        _saveData = saveData;
        if (saveData is null)
        {
            return;
        }

        saveData.OnLoadSuccessHandle += RelayLoadSuccess;
        saveData.OnLoadErrorHandle += RelayLoadError;
        saveData.OnSavingHandle += RelaySaving;
        saveData.OnSaveEndHandle += RelaySaveEnd;
        saveData.OnSaveSuccessHandle += RelaySaveSuccess;
        saveData.OnSaveErrorHandle += RelaySaveError;
        saveData.OnDeleteSuccessHandle += RelayDeleteSuccess;
        saveData.OnDeleteErrorHandle += RelayDeleteError;
    }

    private void RelayLoadSuccess(string? slotName) => Raise(OnReloadHandle);

    private void RelayLoadError(string? slotName, string reason) => Raise(OnLoadFailHandle, reason);

    private void RelaySaving(string? slotName) => Raise(OnSavingHandle);

    private void RelaySaveEnd(string? slotName) => Raise(OnSaveEndHandle);

    private void RelaySaveSuccess(string? slotName) => Raise(OnSaveSuccessHandle);

    private void RelaySaveError(string? slotName, string reason) => Raise(OnSaveFailHandle, reason);

    private void RelayDeleteSuccess(string? slotName) => Raise(OnDeleteSuccessHandle);

    private void RelayDeleteError(string? slotName, string reason) => Raise(OnDeleteErrorHandle, reason);

    // One listener that throws is logged; the others still hear the event.
    private void Raise(SuccessHandle? listeners) =>
        HandlerList.Raise(listeners, 0, static (listener, _) => listener(), this);

    private void Raise(ErrorHandle? listeners, string reason) =>
        HandlerList.Raise(listeners, reason, static (listener, failure) => listener(failure), this);
}
