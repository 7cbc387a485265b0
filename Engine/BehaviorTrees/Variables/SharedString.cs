/*
 * Holds text that starts as non-null, since the base field alone would start as null.
 */
namespace Engine.BehaviorTrees;

/// <summary>A shared text.</summary>
public sealed class SharedString : Shared<string>
{
    public SharedString()
    {
        Value = string.Empty;
    }

    public static implicit operator SharedString(string value) => new() { Value = value };
}
