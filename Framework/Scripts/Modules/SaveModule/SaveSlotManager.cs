using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// Named slots of the default store, with a description of each slot (info text and screenshot)
/// kept in a separate description store. Slots count as enabled while a description store is set.
/// </summary>
public class SaveSlotManager
{
    public delegate void SlotHandle(string? slotName);

    public delegate void ErrorHandle(string? slotName, string reason);

    private BaseSaveData? _slotDescriptionFile;
    private SlotDescriptionData? _slotDescriptionData;

    public event SlotHandle? OnSlotChangedHandle;

    public event SlotHandle? OnSlotSaveSuccessHandle;

    public event ErrorHandle? OnSlotSaveFailHandle;

    public event SlotHandle? OnSlotLoadSuccessHandle;

    public event ErrorHandle? OnSlotLoadFailHandle;

    public event SlotHandle? OnSlotDeleteSuccessHandle;

    public event ErrorHandle? OnSlotDeleteFailHandle;

    public bool IsEnable => _slotDescriptionFile is not null;

    public SlotDescriptionData? SlotDescriptionData => _slotDescriptionData;

    public BaseSaveData? SlotDescriptionFileData => _slotDescriptionFile;

    /// <summary>
    /// Takes the description store, disposing the one held so far, and registers a new description
    /// section on it. Giving the store already held changes nothing.
    /// </summary>
    public void Init(BaseSaveData? slotDescriptionData)
    {
        if (ReferenceEquals(slotDescriptionData, _slotDescriptionFile))
        {
            return;
        }

        _slotDescriptionFile?.Dispose();
        _slotDescriptionFile = slotDescriptionData;
        _slotDescriptionData = null;
        if (slotDescriptionData is not null)
        {
            _slotDescriptionData = new SlotDescriptionData();
            slotDescriptionData.RegisterSubData(_slotDescriptionData);
        }
    }

    /// <summary>Saves the default store under the slot; with a parameter its info becomes the slot's description.</summary>
    public void SaveSlot(string slotName, SlotParamData? slotParamData, BaseSaveData.SuccessHandle? successHandle, BaseSaveData.ErrorHandle? failHandle)
    {
        var saveParam = slotParamData?.icon is { } icon ? new SlotSaveParam { icon = icon } : null;
        Visitor.SaveData.Default.SaveSlot(
            slotName,
            saveParam,
            slot =>
            {
                if (slotParamData is not null)
                {
                    _slotDescriptionData?.SaveSlotParam(slotName, slotParamData.info);
                }

                SlotChanged(slot);
                OnSlotSaveSuccessHandle?.Invoke(slot);
                successHandle?.Invoke(slot);
            },
            (slot, reason) =>
            {
                OnSlotSaveFailHandle?.Invoke(slot, reason);
                failHandle?.Invoke(slot, reason);
            });
    }

    /// <summary>Loads the default store from the slot; the slot then becomes the main data and is written at once.</summary>
    public void LoadSlot(string slotName, BaseSaveData.SuccessHandle? successHandle = null, BaseSaveData.ErrorHandle? failHandle = null) =>
        Visitor.SaveData.Default.LoadSlot(
            slotName,
            slot =>
            {
                OnSlotLoadSuccessHandle?.Invoke(slot);
                successHandle?.Invoke(slot);
            },
            (slot, reason) =>
            {
                OnSlotLoadFailHandle?.Invoke(slot, reason);
                failHandle?.Invoke(slot, reason);
            });

    public void DeleteSlot(string slotName, BaseSaveData.SuccessHandle? successHandle = null, BaseSaveData.ErrorHandle? failHandle = null) =>
        Visitor.SaveData.Default.DeleteSlot(
            slotName,
            slot =>
            {
                _slotDescriptionData?.DeleteSlotParam(slotName);
                SlotChanged(slot);
                OnSlotDeleteSuccessHandle?.Invoke(slot);
                successHandle?.Invoke(slot);
            },
            (slot, reason) =>
            {
                OnSlotDeleteFailHandle?.Invoke(slot, reason);
                failHandle?.Invoke(slot, reason);
            });

    public bool HasSlot(string slotName) => Visitor.SaveData.Default.HasSlot(slotName);

    private void SlotChanged(string? slotName) => OnSlotChangedHandle?.Invoke(slotName);
}
