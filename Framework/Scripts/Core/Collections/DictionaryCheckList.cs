using Engine;
using LumenEngine;

namespace Tarn.Framework.Core.Collections;

/// <summary>
/// Components by the engine instance id of the object they were found through, brought in line with
/// a current list by <see cref="CheckList(List{T}?, CheckItem?)"/>. Every entry a check adds or
/// removes raises <see cref="OnCheckListChangeEventHandle"/>; all additions of a check come before
/// its removals. The component-list check announces each addition as it scans; the scene-object
/// check announces them all after the removal scan. A check costs the product of the two sizes.
/// </summary>
public class DictionaryCheckList<T> : Dictionary<int, T> where T : Component
{
    protected readonly List<int> addCache = new();
    protected readonly List<int> removeCache = new();

    public delegate void CheckListEvent(DictionaryCheckList<T> dictionaryCheckList, T t, DictionaryCheckType dictionaryCheckType);

    public delegate bool CheckItem(T t);

    public event CheckListEvent? OnCheckListChangeEventHandle;

    public void CheckList(List<T>? list) => CheckList(list, null);

    /// <summary>Adds the components of the list's objects (announcing each at once), then removes the entries the list no longer has or the filter rejects.</summary>
    public void CheckList(List<T>? list, CheckItem? filter)
    {
        if (list is null)
        {
            return;
        }

        foreach (var element in list)
        {
            if (TryFind(element, filter, out var key, out var component))
            {
                Add(key, component);
                OnCheckListChangeEventHandle?.Invoke(this, component, DictionaryCheckType.Add);
            }
        }

        CollectRemovals(list, filter);
        RemoveCollected();
    }

    public void CheckList(List<SceneObject>? list) => CheckList(list, null);

    /// <summary>Adds the components found on the scene objects, removes what the list no longer has or the filter rejects; announces the additions, then the removals.</summary>
    public void CheckList(List<SceneObject>? list, CheckItem? filter)
    {
        if (list is null)
        {
            return;
        }

        addCache.Clear();
        foreach (var sceneObject in list)
        {
            if (TryFind(sceneObject, filter, out var key, out var component))
            {
                Add(key, component);
                addCache.Add(key);
            }
        }

        CollectRemovals(list, filter);
        foreach (var key in addCache)
        {
            OnCheckListChangeEventHandle?.Invoke(this, this[key], DictionaryCheckType.Add);
        }

        RemoveCollected();
    }

    private bool TryFind(EngineObject? source, CheckItem? filter, out int key, out T component)
    {
        (key, component) = (0, null!);
        if (!EngineObject.IsAlive(source) || ContainsKey(source.InstanceId))
        {
            return false;
        }

        var sceneObject = source as SceneObject ?? ((Component)source).sceneObject;
        var found = sceneObject.GetComponent<T>();
        if (found is null || (filter is not null && !filter(found)))
        {
            return false;
        }

        (key, component) = (source.InstanceId, found);
        return true;
    }

    private void CollectRemovals<TSource>(List<TSource> list, CheckItem? filter) where TSource : EngineObject
    {
        removeCache.Clear();
        foreach (var pair in this)
        {
            if (!Holds(list, pair.Key) || (filter is not null && !filter(pair.Value)))
            {
                removeCache.AddCE(pair.Key);
            }
        }
    }

    private static bool Holds<TSource>(List<TSource> list, int key) where TSource : EngineObject
    {
        foreach (var element in list)
        {
            if (EngineObject.IsAlive(element) && element.InstanceId == key)
            {
                return true;
            }
        }

        return false;
    }

    private void RemoveCollected()
    {
        foreach (var key in removeCache)
        {
            if (Remove(key, out var value))
            {
                OnCheckListChangeEventHandle?.Invoke(this, value, DictionaryCheckType.Remove);
            }
        }
    }
}
