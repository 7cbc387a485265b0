namespace Engine;

/// <summary>
/// A component that can be switched on and off and receives the life and frame notices.
/// Every notice is called by the engine inside its own exception guard, so one failing component
/// never stops the others.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabledSelf = true;

    protected Behaviour()
    {
        FrameHooks = FrameHookScan.Of(GetType());
    }

    /// <summary>The per-frame hooks this behaviour's type overrides; the frame passes call only those.</summary>
    internal FrameHookScan.Hooks FrameHooks { get; }

    /// <summary>Setting it on an object active in the hierarchy runs the enable or disable notice at once.</summary>
    public bool enabled
    {
        get => !IsDestroyed && enabledSelf;
        set
        {
            if (IsDestroyed || enabledSelf == value)
            {
                return;
            }

            enabledSelf = value;
            if (!Awoken || !sceneObject.activeInHierarchy)
            {
                return;
            }

            if (value)
            {
                RunEnable();
            }
            else if (EnableLive)
            {
                RunDisable();
            }
        }
    }

    public bool isActiveAndEnabled => !IsDestroyed && enabledSelf && sceneObject.activeInHierarchy;

    /// <summary>Awake has run.</summary>
    internal bool Awoken { get; private set; }

    /// <summary>Start has run (or is running).</summary>
    internal bool Started { get; private set; }

    /// <summary>OnEnable has run without a matching OnDisable: the component takes part in the frame.</summary>
    internal bool EnableLive { get; private set; }

    internal bool EnabledSelf => enabledSelf;

    /// <summary>Waiting in the start queue.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>Has its place in the frame's update order (taken at the first enabling, kept for good).</summary>
    internal bool InUpdateOrder { get; set; }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Editor hook: never called by the engine.</summary>
    protected virtual void OnDrawGizmos()
    {
    }

    /// <summary>Editor hook: never called by the engine.</summary>
    protected virtual void OnDrawGizmosSelected()
    {
    }

    /// <summary>Editor hook: never called by the engine.</summary>
    protected virtual void Reset()
    {
    }

    /// <summary>Editor check of the fields; the scene loader calls it once after a load.</summary>
    protected virtual void OnValidate()
    {
    }

    internal void RunAwake()
    {
        Awoken = true;
        Guard.Run(this, static b => b.Awake());
    }

    internal void RunEnable()
    {
        EnableLive = true;
        EngineContext.Current.RegisterEnabled(this);
        Guard.Run(this, static b => b.OnEnable());
    }

    internal void RunDisable()
    {
        EnableLive = false;
        Guard.Run(this, static b => b.OnDisable());
    }

    internal void RunStart()
    {
        Started = true;
        Guard.Run(this, static b => b.Start());
    }

    internal void RunFixedUpdate() => Guard.Run(this, static b => b.FixedUpdate());

    internal void RunUpdate() => Guard.Run(this, static b => b.Update());

    internal void RunLateUpdate() => Guard.Run(this, static b => b.LateUpdate());

    internal void RunDestroyNotice() => Guard.Run(this, static b => b.OnDestroy());

    internal void RunValidate() => Guard.Run(this, static b => b.OnValidate());

    internal void RunApplicationPause(bool paused) => Guard.Run(this, paused, static (b, p) => b.OnApplicationPause(p));

    internal void RunApplicationFocus(bool focused) => Guard.Run(this, focused, static (b, f) => b.OnApplicationFocus(f));

    internal void RunApplicationQuit() => Guard.Run(this, static b => b.OnApplicationQuit());

    /// <summary>Takes part in this frame's fixed, per-frame and after-frame updates.</summary>
    internal bool Updatable => Started && EnableLive && !IsDestroyed;
}
