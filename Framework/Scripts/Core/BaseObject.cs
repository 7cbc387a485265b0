using Engine;

namespace Tarn.Framework.Core;

/// <summary>
/// Base scene component of nearly every component. Each engine notice becomes hooks in a fixed
/// order: a "ready" hook for framework bases, then the plain hook for their subclasses. Enable,
/// disable and destroy are the engine's own notices, received by overriding them.
/// </summary>
public abstract class BaseObject : Behaviour
{
    /// <summary>False until the start step; set between <see cref="OnReadyStart"/> and <see cref="OnStart"/>.</summary>
    protected bool isStarted;

    /// <summary>True once the engine object behind the component is gone.</summary>
    public new bool IsDestroyed() => base.IsDestroyed;

    protected sealed override void Awake()
    {
        OnReadyAwake();
        OnAwake();
    }

    protected sealed override void Start()
    {
        OnReadyStart();
        isStarted = true;
        OnStart();
    }

    protected sealed override void OnDrawGizmos() => OnGizmosHandle();

    protected sealed override void OnDrawGizmosSelected() => OnGizmosSelectedHandle();

    protected virtual void OnReadyAwake()
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnReadyStart()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnGizmosHandle()
    {
    }

    protected virtual void OnGizmosSelectedHandle()
    {
    }
}
