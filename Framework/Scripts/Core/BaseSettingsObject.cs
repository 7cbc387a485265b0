using Engine;

namespace Tarn.Framework.Core;

/// <summary>
/// Base of the framework's own settings assets, with hooks like <see cref="BaseObject"/>'s: on load
/// the engine wakes the asset (<see cref="OnReadyAwake"/>, then <see cref="OnAwake"/>) and enables it;
/// when it disables the asset <see cref="OnDisableHandle"/> runs. Enable and destroy are the engine's
/// own notices, received by overriding them.
/// </summary>
public abstract class BaseSettingsObject : SettingsAsset
{
    /// <summary>A free description for whoever edits the asset.</summary>
    public string desc = "";

    /// <summary>Runs <see cref="OnGizmosHandle"/>, for tools that draw aids for an asset.</summary>
    public void GizmosHandle() => OnGizmosHandle();

    protected sealed override void Awake()
    {
        OnReadyAwake();
        OnAwake();
    }

    protected sealed override void OnDisable() => OnDisableHandle();

    protected virtual void OnReadyAwake()
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnDisableHandle()
    {
    }

    protected virtual void OnGizmosHandle()
    {
    }
}
