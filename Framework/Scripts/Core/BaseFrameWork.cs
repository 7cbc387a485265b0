using Engine;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core;

/// <summary>
/// Base of the launcher, the component the first scene holds. It keeps its object across scene
/// loads, marks the hub ready and offers two moments: <see cref="OnInitialized"/> on wake (create
/// the services and store them in the hub) and <see cref="OnLaunch"/> on start (enter the first flow).
/// </summary>
public abstract class BaseFrameWork : Behaviour
{
    /// <summary>
    /// Raises "LOW_MEMORY" on the game centre as its listeners would hear a real notice, without the
    /// log lines and without unloading resources: a hand aid for trying the low-memory path.
    /// </summary>
    public void FakeLowMemory() => Visitor.GameCenter?.DispatchEvent(EventName.LOW_MEMORY);

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnLaunch()
    {
    }

    protected sealed override void Awake()
    {
        KeepAcrossLoads(sceneObject);
        Visitor.IsReady = true;
        OnInitialized();
    }

    protected sealed override void Start() => OnLaunch();

    protected override void OnApplicationPause(bool paused) => Visitor.GameCenter?.Internal_OnApplicationPause(paused);

    protected override void OnApplicationFocus(bool focused) => Visitor.GameCenter?.Internal_OnApplicationFocus(focused);

    protected override void OnApplicationQuit() => Visitor.GameCenter?.Internal_OnApplicationQuit();
}
