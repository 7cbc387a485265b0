using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Core.Pools;

/// <summary>
/// A pool of engine objects (a scene object, or one of its components) copied from a template under
/// a parent, keeping the template's local placement. An object the engine has destroyed counts as
/// missing: it is never handed out again and is dropped from the active list.
/// </summary>
public class LumenObjectPool<T> : TemplatePool<T> where T : EngineObject
{
    private const string MissingTemplate = "prefab不能为空";

    private readonly SceneObject? _prefab;
    private Transform? _parent;

    /// <summary>A pool of copies of the template; a missing template is logged and the pool is made anyway.</summary>
    public LumenObjectPool(SceneObject? prefab)
    {
        if (!EngineObject.IsAlive(prefab))
        {
            Log.Error(MissingTemplate);
        }

        _prefab = prefab;
    }

    public LumenObjectPool(SceneObject? prefab, Transform? parent)
        : this(prefab)
    {
        _parent = parent;
    }

    public SceneObject? Prefab => _prefab;

    /// <summary>Where new copies go; null places them at the scene root.</summary>
    public Transform? Parent => _parent;

    /// <summary>Places the copies made from now on under another parent; earlier ones stay.</summary>
    public void UpdateParent(Transform? parent) => _parent = parent;

    /// <summary>A copy of the template under the parent (the copy's component of type T); without a template it logs again and gives null.</summary>
    protected override T CreateInstance()
    {
        if (!EngineObject.IsAlive(_prefab))
        {
            Log.Error(MissingTemplate);
            return null!;
        }

        var copy = TarnTool.Instance(_prefab, _parent);
        return (copy as T ?? copy?.GetComponent<T>())!;
    }

    /// <summary>Destroys the whole scene object of a component, or the object itself.</summary>
    protected override void DestroyInstance(T com) => EngineObject.Destroy(com is Component component ? component.sceneObject : com);

    protected override bool IsEmpty(T? target) => !EngineObject.IsAlive(target);
}
