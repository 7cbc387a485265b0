/*
 * Wraps a scene object reference, null included, in a new, unnamed variable.
 */
namespace Engine.BehaviorTrees;

/// <summary>A shared scene object.</summary>
public sealed class SharedSceneObject : Shared<SceneObject?>
{
    public static implicit operator SharedSceneObject(SceneObject? value) => new() { Value = value };
}
