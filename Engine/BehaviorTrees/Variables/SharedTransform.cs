namespace Engine.BehaviorTrees;

/// <summary>A shared transform (a scene object's place).</summary>
public sealed class SharedTransform : Shared<Transform?>
{
    public static implicit operator SharedTransform(Transform? value) => new() { Value = value };
}
