/*
 * Wraps a plain bool in a new, unnamed variable on each conversion.
 */
namespace Engine.BehaviorTrees;

/// <summary>A shared flag.</summary>
public sealed class SharedBool : Shared<bool>
{
    public static implicit operator SharedBool(bool value) => new() { Value = value };
}
