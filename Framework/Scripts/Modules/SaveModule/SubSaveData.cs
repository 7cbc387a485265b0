using Engine;
using Newtonsoft.Json;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// Base of a save section: one part of the persistent state kept as an object and stored as JSON
/// text under one key of the owning store. Each step runs the section's own hook first, then the
/// same step of every child in the order they were added. Add children before registering the
/// section: a child added later has no owner until the section is initialised again.
/// </summary>
public abstract class SubSaveData<T> : Singleton<T>, ISubSaveData
    where T : SubSaveData<T>, new()
{
    private List<ISubSaveData>? children;
    private bool isDirty;
    private BaseSaveData? owner;

    /// <summary>The store the section is registered with; null before registration.</summary>
    public BaseSaveData? Owner => owner;

    /// <summary>The section's own mark, or the mark of any child.</summary>
    public virtual bool IsDirty => isDirty || (children?.Any(child => child.IsDirty) ?? false);

    bool ISubSaveData.IsDirty => IsDirty;

    public virtual void Internal_Init(BaseSaveData owner)
    {
        this.owner = owner;
        OnInitHandle();
        ForEachChild(child => child.Internal_Init(owner));
    }

    public virtual void Internal_SaveDataBefore(string? slotName)
    {
        OnSaveBeforeHandle(slotName);
        ForEachChild(child => child.Internal_SaveDataBefore(slotName));
    }

    public virtual void Internal_SaveDataAfter(string? slotName)
    {
        SetDirty(false);
        OnSaveAfterHandle(slotName);
        ForEachChild(child => child.Internal_SaveDataAfter(slotName));
    }

    public virtual void Internal_LoadDataAfter(string? slotName)
    {
        OnLoadAfterHandle(slotName);
        ForEachChild(child => child.Internal_LoadDataAfter(slotName));
    }

    /// <summary>The changed mark is left as it is, so a dirty section's reset state gets written.</summary>
    public virtual void Internal_DataDeleted()
    {
        OnDataDeletedHandle();
        ForEachChild(child => child.Internal_DataDeleted());
    }

    /// <summary>Adds a nested section that follows each step of this one; added once.</summary>
    public void CreateChildren(ISubSaveData saveData)
    {
        children ??= new List<ISubSaveData>();
        if (!children.Contains(saveData))
        {
            children.Add(saveData);
        }
    }

    /// <summary>Marks the section changed, so the owner's automatic save writes it, and runs <see cref="OnDirtyHandle"/>.</summary>
    public void SetDirty()
    {
        isDirty = true;
        OnDirtyHandle();
    }

    /// <summary>Sets or clears the mark without the hook.</summary>
    public void SetDirty(bool dirty) => isDirty = dirty;

    /// <summary>Asks the owning store to save at once.</summary>
    public void SaveNow() => owner?.SaveDataNow();

    public static string ToJson(object? data) => JsonUtil.ToJson(data);

    public static T0? FromJson<T0>(string? json) => JsonUtil.FromJson<T0>(json);

    protected virtual void OnInitHandle()
    {
    }

    protected virtual void OnSaveBeforeHandle(string? slotName)
    {
    }

    protected virtual void OnSaveAfterHandle(string? slotName)
    {
    }

    protected virtual void OnLoadAfterHandle(string? slotName)
    {
    }

    protected virtual void OnDataDeletedHandle()
    {
    }

    protected virtual void OnDirtyHandle()
    {
    }

    /// <summary>
    /// The state stored as JSON under <paramref name="key"/> of the owner; a new empty state when
    /// there is no text yet or the text does not fit the state, so one damaged entry cannot stop a
    /// load. The serializer has already logged why the text did not fit.
    /// </summary>
    protected TState ReadState<TState>(string key)
        where TState : class, new()
    {
        var json = owner?.GetString(key, string.Empty) ?? string.Empty;
        try
        {
            return FromJson<TState>(json) ?? new TState();
        }
        catch (JsonException)
        {
            Log.Error($"[SubSaveData]{typeof(T).Name}: the text under \"{key}\" is not a {typeof(TState).Name}; starting from the empty state");
            return new TState();
        }
    }

    private void ForEachChild(Action<ISubSaveData> step)
    {
        if (children is null)
        {
            return;
        }

        foreach (var child in children.ToArray())
        {
            step(child);
        }
    }
}
