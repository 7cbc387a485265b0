using System.Runtime.CompilerServices;
using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Core.Pools;

/// <summary>
/// A pool of logic components, each bound to a copy of a template made by the hub's logic manager:
/// from a template object at once, or from a template path as soon as it has loaded (the component
/// is handed out before that, and the activation asked for meanwhile is applied when it binds). A
/// spawned component is shown and goes back to the pool when it raises "RECYCLE"; a queued one is
/// hidden and does not listen. A component whose logic or scene object was destroyed counts as
/// missing.
/// </summary>
public class ComponentPool<T> : TemplatePool<T> where T : TarnComponent, new()
{
    private readonly string? _prefabPath;
    private readonly Transform? _parent;
    private readonly SceneObject? _prefab;

    /// <summary>The components this pool bound to a copy; one of them without a live object has lost it (to a scene load, say).</summary>
    private readonly ConditionalWeakTable<T, object> _bound = new();

    /// <summary>A pool whose components' template loads from the path; their objects are made under the parent.</summary>
    public ComponentPool(string prefabPath, Transform? parent)
    {
        _prefabPath = prefabPath;
        _parent = parent;
    }

    /// <summary>A pool whose components are copies of the template under the parent.</summary>
    public ComponentPool(SceneObject? prefab, Transform? parent)
    {
        _prefab = prefab;
        _parent = parent;
    }

    private static LogicManager Logic =>
        Visitor.Logic ?? throw new InvalidOperationException("Visitor.Logic is not set: the launcher stores the logic manager before a component pool makes components.");

    protected override T CreateInstance()
    {
        if (string.IsNullOrEmpty(_prefabPath))
        {
            var made = Logic.Instance<T>();
            Bind(made, _prefab);
            return made;
        }

        var component = Logic.Instance<T>(_prefabPath, false, null);
        if (component.IsPrefabComplete)
        {
            InstanceUI(component);
        }
        else
        {
            _ = new EventProcess(component, EventName.UI_LOAD_COMPLETE, () => InstanceUI(component), autoDispose: true);
        }

        return component;
    }

    protected override void DestroyInstance(T com) => com.Destroy();

    protected override void OnObjectSpawned(T com)
    {
        base.OnObjectSpawned(com);
        com.AddListener<TarnComponent>(EventName.RECYCLE, OnRecycle);
        com.SetActive(true);
    }

    protected override void OnObjectDeSpawned(T com)
    {
        base.OnObjectDeSpawned(com);
        com.SetActive(false);
        com.RemoveListener<TarnComponent>(EventName.RECYCLE, OnRecycle);
    }

    protected override bool IsEmpty(T? target) =>
        target is null || target.IsDistroyed || (_bound.TryGetValue(target, out _) && !target.IsCreateComplete);

    private void OnRecycle(TarnComponent com)
    {
        if (com is T pooled)
        {
            Despawn(pooled);
        }
    }

    private void InstanceUI(T com) => Bind(com, com.Prefab);

    private void Bind(T com, SceneObject? template)
    {
        Logic.CreateAsset(com, template, _parent);
        _bound.AddOrUpdate(com, this);
    }
}
