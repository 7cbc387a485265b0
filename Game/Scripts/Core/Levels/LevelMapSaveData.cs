using Tarn.Game.Core.Ids;
using Tarn.Game.Core.Saves;

namespace Tarn.Game.Core.Levels;

/// <summary>
/// The level map under "LevelMap_Savedata": the level entered last and every level entered. Changes
/// mark the section changed and reach the file with the store's next save. A new game (the store's
/// data deleted) puts the player back at the first level with nothing entered.
/// </summary>
public sealed class LevelMapSaveData : BaseGameSaveData<LevelMapSaveData, LevelMapVO>
{
    private const string KEY = "LevelMap_Savedata";

    protected override string Key => KEY;

    /// <summary>The level entered last; null in a fresh save. Setting it marks the section changed.</summary>
    public string? CurrentLevel
    {
        get => Data.currentLevel;
        set
        {
            Data.currentLevel = value;
            SetDirty();
        }
    }

    /// <summary>The levels entered so far, in the order of first entry.</summary>
    public IReadOnlyList<string> UnlockedLevels => Data.unlockedLevel;

    public bool IsLevelUnlocked(string levelName) => Data.unlockedLevel.Contains(levelName);

    /// <summary>Makes the level the current one and adds it to the list when it is not there yet.</summary>
    public void EnterLevel(string levelName)
    {
        Data.currentLevel = levelName;
        if (!Data.unlockedLevel.Contains(levelName))
        {
            Data.unlockedLevel.Add(levelName);
        }

        SetDirty();
    }

    protected override void OnDataDeletedHandle()
    {
        base.OnDataDeletedHandle();
        Data.currentLevel = nameof(ELevel.Level_A1);
    }
}
