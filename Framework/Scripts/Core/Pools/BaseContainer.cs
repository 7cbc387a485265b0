using Engine;

namespace Tarn.Framework.Core.Pools;

/// <summary>The base of containers that copy a template component under a parent; the owner sets both fields.</summary>
public abstract class BaseContainer<T> where T : Component
{
    public T? prefab;
    public Transform? parent;

    /// <summary>A copy of the template's scene object under the parent; the copy's component matching the template.</summary>
    public T? CreateInstance() => prefab is null ? null : EngineObject.Instantiate(prefab, parent);

    /// <summary>True for an existing container, false for null.</summary>
    public static implicit operator bool(BaseContainer<T>? container) => container is not null;
}
