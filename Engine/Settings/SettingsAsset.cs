namespace Engine;

/// <summary>
/// Base of the program's settings assets: data loaded by name from "&lt;name&gt;.asset.json" into
/// the registered type the file names, one shared instance per name. A loaded asset gets the wake
/// and enable notices inside the load; it gets disable, then destroy, when it is destroyed or the
/// application quits. Settings assets have no start and no frame notices.
/// </summary>
public abstract class SettingsAsset : EngineObject
{
    protected SettingsAsset()
        : base(string.Empty)
    {
    }

    /// <summary>Enable ran without a matching disable.</summary>
    internal bool EnableLive { get; private set; }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Wake, then enable: the asset has just been read.</summary>
    internal void RunLoaded()
    {
        Guard.Run(this, static s => s.Awake());
        if (!IsDestroyed)
        {
            EnableLive = true;
            Guard.Run(this, static s => s.OnEnable());
        }
    }

    internal override void CarryOutDestroy()
    {
        if (Destroying)
        {
            return;
        }

        Destroying = true;
        if (EnableLive)
        {
            EnableLive = false;
            Guard.Run(this, static s => s.OnDisable());
        }

        Guard.Run(this, static s => s.OnDestroy());
        EngineContext.Current.ForgetSettingsAsset(this);
        MarkDestroyed();
    }
}
