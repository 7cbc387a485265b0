namespace Engine.BehaviorTrees;

/// <summary>A shared whole number.</summary>
public sealed class SharedInt : Shared<int>
{
    public static implicit operator SharedInt(int value) => new() { Value = value };
}
