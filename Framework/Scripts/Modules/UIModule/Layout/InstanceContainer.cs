using Engine;
using LumenEngine;
using Tarn.Framework.Core.Pools;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// One copy of the template component per data item, under <see cref="BaseContainer{T}.parent"/>:
/// <see cref="SetDatas"/> reuses the items there are, destroys the surplus from the end and copies
/// what is missing, then hands each item its data through <see cref="OnSetData(T, D, int)"/>.
/// <see cref="Clear"/> and <see cref="RemoveObject"/> destroy the items' scene objects.
/// </summary>
public abstract class InstanceContainer<T, D> : BaseContainer<T>
    where T : Component
{
    private const string MissingTemplate = "预制体为空";

    protected List<T> objects = new();

    public List<T> Objects
    {
        get => objects;
        set => objects = value ?? new List<T>();
    }

    /// <summary>The number of items.</summary>
    public int Count => objects.Count;

    /// <summary>
    /// Makes the items match the data one to one and binds item i to data item i. A null list counts
    /// as empty; without a template the error is logged and only the items there are get bound.
    /// </summary>
    public void SetDatas(List<D>? datas)
    {
        datas ??= new List<D>();
        GameUtils.SetInstancesNumber(objects!, prefab, datas.Count, parent);
        var count = Math.Min(objects.Count, datas.Count);
        for (var i = 0; i < count; i++)
        {
            OnSetData(objects[i], datas[i], i);
        }
    }

    /// <summary>Copies the template, appends the copy and binds it at the new last index; null (with the error logged) without a template.</summary>
    public virtual T? AddData(D data)
    {
        var item = CreateInstance();
        if (item is null)
        {
            Log.Error(MissingTemplate);
            return null;
        }

        objects.Add(item);
        OnSetData(item, data, objects.Count - 1);
        return item;
    }

    /// <summary>A random item; null when there is none.</summary>
    public T? GetRandomItem() => objects.GetRandom();

    /// <summary>Destroys every item's scene object and empties the list.</summary>
    public void Clear()
    {
        foreach (var item in objects)
        {
            if (item is not null)
            {
                TarnTool.DestroyObject(item.sceneObject);
            }
        }

        objects.Clear();
    }

    /// <summary>Removes and destroys every item the predicate accepts; the rest keep their order.</summary>
    public void RemoveObject(Predicate<T> match)
    {
        var kept = 0;
        for (var i = 0; i < objects.Count; i++)
        {
            var item = objects[i];
            if (match(item))
            {
                TarnTool.DestroyObject(item.sceneObject);
            }
            else
            {
                objects[kept++] = item;
            }
        }

        objects.RemoveRange(kept, objects.Count - kept);
    }

    /// <summary>Shows or hides the parent's scene object; nothing without a parent.</summary>
    public void SetActive(bool state)
    {
        if (EngineObject.IsAlive(parent))
        {
            parent.sceneObject.SetActive(state);
        }
    }

    /// <summary>Binds one item at its index; the base hands it to <see cref="OnSetData(T, D)"/>.</summary>
    public virtual void OnSetData(T item, D data, int index) => OnSetData(item, data);

    /// <summary>Binds one item; empty in the base.</summary>
    public virtual void OnSetData(T item, D data)
    {
    }
}
