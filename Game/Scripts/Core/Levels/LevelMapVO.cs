namespace Tarn.Game.Core.Levels;

/// <summary>The level map's record: the level entered last (null in a fresh save) and every level entered, in the order of first entry.</summary>
public class LevelMapVO
{
    public string? currentLevel;

    public List<string> unlockedLevel = new();
}
