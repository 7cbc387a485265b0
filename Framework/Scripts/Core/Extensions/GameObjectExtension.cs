using Engine;

namespace Tarn.Framework.Core.Extensions;

/// <summary>Get or add a component.</summary>
public static class GameObjectExtension
{
    /// <summary>The object's own component of type <typeparamref name="T"/>, or a new one added to it.</summary>
    public static T GetOrAddComponent<T>(this Component component) where T : Component =>
        component.GetComponent<T>() ?? component.sceneObject.AddComponent<T>()!;

    /// <inheritdoc cref="GetOrAddComponent{T}(Component)"/>
    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component => sceneObject.transform.GetOrAddComponent<T>();
}
