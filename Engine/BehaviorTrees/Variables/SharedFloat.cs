/*
 * Wraps a plain float in a new, unnamed variable on each conversion.
 */
namespace Engine.BehaviorTrees;

/// <summary>A shared number.</summary>
public sealed class SharedFloat : Shared<float>
{
    public static implicit operator SharedFloat(float value) => new() { Value = value };
}
