using Tarn.Framework.Modules.JsonModule;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Game.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Clocks;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.Props;
using Tarn.Game.World.Doors;

namespace Game.Tests.MiniGames;

/// <summary>
/// A game state written into a data folder before the game starts on it: a game in progress (so
/// the title menu offers to continue) standing in <see cref="Level"/>, with the puzzle ids of
/// <see cref="Unlocks"/> solved, the props of <see cref="Backpack"/> in the backpack, unused, and the
/// puzzle panels' saved input of <see cref="Inputs"/> (by save key), the puzzle pieces of
/// <see cref="Puzzles"/> found, each where its record lies, and the doors of <see cref="OpenDoors"/>
/// standing open. The values go through a file store as the game's own sections write them, with the
/// game clock's time of <see cref="Clock"/> when given.
/// </summary>
public sealed record PreparedSave(string Level, IReadOnlyList<string> Unlocks, IReadOnlyList<string> Backpack, IReadOnlyDictionary<string, string>? Inputs = null)
{
    public PreparedSave(string level)
        : this(level, [], [])
    {
    }

    public IReadOnlyList<AchievementPuzzleVo> Puzzles { get; init; } = [];

    /// <summary>Door ids (<c>EDoor</c> names) saved as opened.</summary>
    public IReadOnlyList<string> OpenDoors { get; init; } = [];

    /// <summary>The game clock's saved time; none lets the game draw one.</summary>
    public ClockTime? Clock { get; init; }

    /// <summary>Writes the state as the default save file of the data folder; runs on the engine run the game starts on.</summary>
    public void WriteTo(string dataFolder)
    {
        var store = new SaveDataForFile(string.Empty, dataFolder, "savedata", null);
        string? failure = "no outcome";
        store.LoadData(_ => failure = null, (_, reason) => failure = reason);
        Assert.Null(failure);

        store.SetBool(GameController.ContainsGameKey, true);
        store.SetString("LevelMap_Savedata", JsonUtil.ToJson(new LevelMapVO { currentLevel = Level, unlockedLevel = [Level] }));
        store.SetString("MiniGame_Savedata", JsonUtil.ToJson(Unlocks.ToDictionary(id => id, _ => true)));
        if (Inputs is not null)
        {
            store.SetString("MiniGameInput_Savedata", JsonUtil.ToJson(Inputs));
        }

        store.SetString("PropBackpack_Savedata", JsonUtil.ToJson(Backpack.Select(id => new PropBackpackVO { propID = id }).ToList()));
        store.SetString("Puzzle_Savedata", JsonUtil.ToJson(Puzzles.ToDictionary(p => p.puzzleID)));
        store.SetString("Doors_Savedata", JsonUtil.ToJson(OpenDoors.ToDictionary(id => id, _ => Door.EDoorState.Opened)));
        if (Clock is { } time)
        {
            store.SetString("MiniGameClockTime", JsonUtil.ToJson(time));
        }

        store.SaveDataNow();
    }
}
