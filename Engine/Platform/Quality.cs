namespace Engine;

/// <summary>The quality levels of the current engine context.</summary>
public static class Quality
{
    private static QualityLevels Levels => EngineContext.Current.Quality;

    /// <summary>The level names, lowest first.</summary>
    public static IReadOnlyList<string> names => Levels.Names;

    /// <summary>The index of the level in use.</summary>
    public static int level
    {
        get => Levels.Level;
        set => Levels.Level = value;
    }

    public static void IncreaseLevel() => Levels.IncreaseLevel();

    public static void DecreaseLevel() => Levels.DecreaseLevel();
}
