using Tarn.Framework.Core.Actions;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>Loads one store as a step of an action queue; a load failure fails the action with the store's reason.</summary>
public class LoadSaveDataAction : NodeAction
{
    private BaseSaveData? _saveData;

    public LoadSaveDataAction(BaseSaveData saveData) => _saveData = saveData;

    /// <summary>Forgets the store, so a late answer of its load has no action to end.</summary>
    protected override void OnDisposeHandle()
    {
        base.OnDisposeHandle();
        _saveData = null;
    }

    protected override void OnStartImplement() =>
        _saveData?.LoadData(_ => FinishCallBack(), (_, reason) => FailCallBack(reason));
}
