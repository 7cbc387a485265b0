namespace Engine;

/// <summary>The setup of a named animation event: its default values and the sound it names.</summary>
public sealed class SkeletonEventData
{
    internal SkeletonEventData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Int { get; internal set; }

    public float Float { get; internal set; }

    public string String { get; internal set; } = string.Empty;

    /// <summary>A sound resource name; empty when the event names none.</summary>
    public string AudioPath { get; internal set; } = string.Empty;

    public float Volume { get; internal set; } = 1f;

    /// <summary>Left -1 to right 1.</summary>
    public float Balance { get; internal set; }

    public override string ToString() => Name;
}
