using Engine;

namespace LumenEngine;

/// <summary>Get or add a component beside a component.</summary>
public static class ComponentEX
{
    /// <summary>The component's object's component of type <typeparamref name="T"/>, or a new one added to it.</summary>
    public static T GetOrAddComponent<T>(this Component component) where T : Component => component.sceneObject.ForceGetComponent<T>();
}
