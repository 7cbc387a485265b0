using Engine;

namespace Tarn.Framework.Core.Pools;

/// <summary>
/// The marker a <see cref="GameObjectPool"/> puts on each of its objects: it reports enabling and
/// disabling, so the pool takes an object back as soon as anyone deactivates it.
/// </summary>
public class PoolGameObject : Behaviour
{
    /// <summary>Raised when the engine enables the component.</summary>
    public event Action<PoolGameObject>? enableEvent;

    /// <summary>Raised when the engine disables the component, also when its object is deactivated.</summary>
    public event Action<PoolGameObject>? disableEvent;

    /// <summary>Deactivates the scene object (and so returns it to its pool); destroys nothing.</summary>
    public virtual void Destroy() => sceneObject.SetActive(false);

    protected override void OnEnable() => enableEvent?.Invoke(this);

    protected sealed override void OnDisable() => disableEvent?.Invoke(this);
}
