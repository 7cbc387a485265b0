using Engine;

namespace Tarn.Framework.Modules.SaveModule;

// Named slots. A slot operation that cannot run always answers its caller through the fail
// callback, so a screen waiting for the outcome is never left waiting.
public abstract partial class BaseSaveData
{
    public const string SlotNotSupportedReason = "该存档模块不支持槽!";

    public const string SlotStoreBusyReason = "存档正在读写中，无法保存槽!";

    /// <summary>
    /// Saves the data under <paramref name="slotName"/>. The callbacks stay set until the next slot
    /// save, so a later direct slot save also ends with them.
    /// </summary>
    public void SaveSlot(string? slotName, SlotSaveParam? saveParam, SuccessHandle? successHandle, ErrorHandle? failHandle)
    {
        if (!IsSupportSlot())
        {
            RefuseSlot(slotName, SlotNotSupportedReason, failHandle);
            return;
        }

        if (IsBusy)
        {
            RefuseSlot(slotName, SlotStoreBusyReason, failHandle);
            return;
        }

        _slotSaveSuccessHandle = successHandle;
        _slotSaveFailHandle = failHandle;
        SaveDataNow(slotName, saveParam);
    }

    public void LoadSlot(string? slotName, SuccessHandle? successHandle, ErrorHandle? failHandle)
    {
        if (!IsSupportSlot())
        {
            RefuseSlot(slotName, SlotNotSupportedReason, failHandle);
            return;
        }

        LoadData(slotName, successHandle, failHandle);
    }

    public void DeleteSlot(string? slotName, SuccessHandle? successHandle, ErrorHandle? failHandle)
    {
        if (!IsSupportSlot())
        {
            RefuseSlot(slotName, SlotNotSupportedReason, failHandle);
            return;
        }

        _deleteSuccessHandle = successHandle;
        _deleteFailHandle = failHandle;
        OnDeleteSlotHandle(slotName);
    }

    public bool HasSlot(string? slotName) => OnHasSlotHandle(slotName);

    public SlotSaveParam? Internal_LoadSlotSaveParam(string? slotName) => OnLoadSlotSaveParamHandle(slotName);

    /// <summary>Only calls the slot success callback; for back ends that end a slot save in parts.</summary>
    protected void SaveSlotSuccess(string? slotName) => Raise(_slotSaveSuccessHandle, slotName);

    protected void SaveSlotFail(string? slotName, string reason) => Raise(_slotSaveFailHandle, slotName, reason);

    private void RefuseSlot(string? slotName, string reason, ErrorHandle? failHandle)
    {
        Log.Error(reason);
        Raise(failHandle, slotName, reason);
    }
}
