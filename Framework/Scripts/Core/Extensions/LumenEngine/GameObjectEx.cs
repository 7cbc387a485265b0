using Engine;

namespace LumenEngine;

/// <summary>Component searches on scene objects.</summary>
public static class GameObjectEx
{
    /// <summary>The components of type <typeparamref name="T"/> on the object and its active descendants, in the engine's search order.</summary>
    public static List<T> GetAllComponents<T>(this SceneObject sceneObject) where T : class => [.. sceneObject.GetComponentsInChildren<T>()];

    /// <summary>The object's component of type <typeparamref name="T"/>, or a new one added to it.</summary>
    public static T ForceGetComponent<T>(this SceneObject sceneObject) where T : Component =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>()!;
}
