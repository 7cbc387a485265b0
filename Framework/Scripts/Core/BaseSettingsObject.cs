using Engine;

namespace Tarn.Framework.Core;

/// <summary>
/// Base of the framework's own settings assets, with hooks like <see cref="BaseObject"/>'s: on load
/// the engine wakes the asset (<see cref="OnReadyAwake"/>, then <see cref="OnAwake"/>) and enables it;
/// when it disables the asset <see cref="OnDisableHandle"/> runs. Enable and destroy are the engine's
/// own notices, received by overriding them. The start step has <see cref="BaseObject"/>'s shape, but
/// the engine sends assets no start notice, so only code that wants it runs it (<see cref="Start"/>);
/// <see cref="OnValidate"/> is the editor's check after a value changed and never runs in the game.
/// </summary>
public abstract class BaseSettingsObject : SettingsAsset
{
    /// <summary>A free description for whoever edits the asset.</summary>
    public string desc = "";

    /// <summary>False until the start step; set between <see cref="OnReadyStart"/> and <see cref="OnStart"/>.</summary>
    protected bool isStarted;

    /// <summary>Runs <see cref="OnGizmosHandle"/>, for tools that draw aids for an asset.</summary>
    public void GizmosHandle() => OnGizmosHandle();

    protected sealed override void Awake()
    {
        OnReadyAwake();
        OnAwake();
    }

    protected sealed override void OnDisable() => OnDisableHandle();

    /// <summary>The start step: <see cref="OnReadyStart"/>, then <see cref="isStarted"/>, then <see cref="OnStart"/>.</summary>
    protected void Start()
    {
        OnReadyStart();
        isStarted = true;
        OnStart();
    }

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

    protected virtual void OnDisableHandle()
    {
    }

    protected virtual void OnGizmosHandle()
    {
    }

    /// <summary>Editor hook: runs when a value of the asset changes in the editor; the game never calls it.</summary>
    protected virtual void OnValidate()
    {
    }
}
