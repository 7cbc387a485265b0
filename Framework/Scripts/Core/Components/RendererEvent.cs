using Engine;

namespace Tarn.Framework.Core.Components;

/// <summary>Raises its events when a renderer of the object becomes visible to some camera, or invisible to all.</summary>
public class RendererEvent : Behaviour
{
    public delegate void SimpleHandle();

    public event SimpleHandle? On_BecameVisible;

    public event SimpleHandle? On_BecameInvisible;

    protected override void OnBecameVisible() => On_BecameVisible?.Invoke();

    protected override void OnBecameInvisible() => On_BecameInvisible?.Invoke();
}
