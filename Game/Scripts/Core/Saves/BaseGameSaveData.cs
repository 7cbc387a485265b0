using Tarn.Framework.Modules.SaveModule;

namespace Tarn.Game.Core.Saves;

/// <summary>
/// The pattern of the game's save sections: the state <typeparamref name="TData"/> lives in memory and
/// is stored as its JSON text under <see cref="Key"/> of the default store. After every load the state
/// is read back (absent, empty or damaged text gives an empty state, the damage logged); before every
/// save its text is written; when the store's data are deleted it becomes empty.
/// </summary>
public abstract class BaseGameSaveData<T, TData> : SubSaveData<T>
    where T : BaseGameSaveData<T, TData>, new()
    where TData : class, new()
{
    private TData? _data;

    /// <summary>The key of the section's text in the store.</summary>
    protected abstract string Key { get; }

    /// <summary>The state; empty until the first load has read it.</summary>
    protected TData Data => _data ??= new TData();

    protected override void OnLoadAfterHandle(string? slotName)
    {
        base.OnLoadAfterHandle(slotName);
        _data = ReadState<TData>(Key);
    }

    protected override void OnSaveBeforeHandle(string? slotName)
    {
        base.OnSaveBeforeHandle(slotName);
        if (_data is not null)
        {
            Owner?.SetString(Key, ToJson(_data));
        }
    }

    protected override void OnDataDeletedHandle()
    {
        base.OnDataDeletedHandle();
        _data = new TData();
    }
}
