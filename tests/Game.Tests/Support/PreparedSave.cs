using Tarn.Framework.Core;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Game.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.Core.Props;

namespace Game.Tests.Support;

/// <summary>
/// A game state written into a data folder through the game's own save sections, as if a player had
/// got that far: props in the backpack, puzzle pieces found (loose, or placed on the board), puzzles unlocked, levels entered (the
/// last one current), and a saved game for the menu to continue. Give <see cref="WriteTo"/> to a
/// <see cref="BootedGame"/> as its preparation, so the login then reads the file as it finds it.
/// </summary>
public sealed class PreparedSave
{
    public IReadOnlyList<string> Props { get; init; } = [];

    public IReadOnlyList<string> Pieces { get; init; } = [];

    public IReadOnlyList<string> Unlocks { get; init; } = [];

    public IReadOnlyList<string> Levels { get; init; } = [];

    /// <summary>Pieces found and lying where their records say (a slot or -1, and a position), after <see cref="Pieces"/>.</summary>
    public IReadOnlyList<AchievementPuzzleVo> Puzzles { get; init; } = [];

    /// <summary>Writes the state into the save file of <paramref name="dataFolder"/>, then lets go of the store and its sections.</summary>
    public void WriteTo(string dataFolder)
    {
        var store = new SaveDataForFile(string.Empty, dataFolder, "savedata", null);
        var previous = Visitor.SaveData.Default;
        Visitor.SaveData.Default = store;
        string? failure = "no outcome";
        store.LoadData(_ => failure = null, (_, reason) => failure = reason);
        if (failure is not null)
        {
            throw new InvalidOperationException("The prepared save could not read its folder: " + failure);
        }

        foreach (var section in GameSections.All)
        {
            store.RegisterSubData(section);
        }

        Fill();
        store.SetBool(GameController.ContainsGameKey, true);
        store.SaveDataNow();
        Visitor.SaveData.Default = previous;
    }

    private void Fill()
    {
        foreach (var prop in Props)
        {
            PropBackpackSaveData.Instance.AddProp(prop);
        }

        foreach (var piece in Pieces)
        {
            AchievementPuzzleSaveData.Instance.AddPuzzle(piece);
        }

        foreach (var puzzle in Puzzles)
        {
            var section = AchievementPuzzleSaveData.Instance;
            if (!section.ContainsPuzzle(puzzle.puzzleID))
            {
                section.AddPuzzle(puzzle.puzzleID);
            }

            section.SetIndex(puzzle.puzzleID, puzzle.index);
            section.SetPos(puzzle.puzzleID, puzzle.localPos);
        }

        foreach (var unlock in Unlocks)
        {
            MiniGameSaveData.Instance.Unlock(unlock);
        }

        foreach (var level in Levels)
        {
            LevelMapSaveData.Instance.EnterLevel(level);
        }
    }
}
