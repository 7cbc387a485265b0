using Engine;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// Base component of the module's screens, backdrop and tweens, with hooks named after the moment
/// they run: <see cref="OnReadyAwake"/> then <see cref="OnAwake"/> when the engine wakes it;
/// <see cref="OnReadyStart"/>, then <see cref="isStarted"/> is set, then <see cref="OnStart"/> when
/// it starts; <see cref="OnEnableHandle"/>, <see cref="OnDisableHandle"/> and
/// <see cref="OnDestroyHandle"/> on enable, disable and destruction; the two gizmo hooks when an
/// editor draws gizmos (never here). All are empty in the base.
/// </summary>
public abstract class AntiBaseObject : Behaviour
{
    /// <summary>The engine has started the component.</summary>
    [NonSerialized]
    public bool isStarted;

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

    protected virtual void OnEnableHandle()
    {
    }

    protected virtual void OnDisableHandle()
    {
    }

    protected virtual void OnDestroyHandle()
    {
    }

    protected virtual void OnGizmosHandle()
    {
    }

    protected virtual void OnGizmosSelectedHandle()
    {
    }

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

    protected sealed override void OnEnable() => OnEnableHandle();

    protected sealed override void OnDisable() => OnDisableHandle();

    protected sealed override void OnDestroy() => OnDestroyHandle();

    protected sealed override void OnDrawGizmos() => OnGizmosHandle();

    protected sealed override void OnDrawGizmosSelected() => OnGizmosSelectedHandle();
}
