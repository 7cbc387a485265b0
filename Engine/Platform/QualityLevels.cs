namespace Engine;

/// <summary>The named quality levels, lowest first, and the one in use (the highest at start).</summary>
public sealed class QualityLevels
{
    private static readonly string[] LevelNames = ["Low", "Medium", "High"];
    private int level = LevelNames.Length - 1;

    public IReadOnlyList<string> Names => LevelNames;

    /// <summary>The index of the level in use; a value out of range is clamped to the nearest level.</summary>
    public int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, LevelNames.Length - 1);
    }

    public string CurrentName => LevelNames[level];

    /// <summary>One level up; nothing at the highest.</summary>
    public void IncreaseLevel() => Level = level + 1;

    /// <summary>One level down; nothing at the lowest.</summary>
    public void DecreaseLevel() => Level = level - 1;
}
