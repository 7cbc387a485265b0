/*
 * Gathers the shared save section instances so that PreparedSave can register each with its store
 * before filling them; each read builds a new list around the same instances, in the order written
 * here.
 */
using Tarn.Framework.Modules.SaveModule;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Anims;
using Tarn.Game.Core.Doors;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.Core.Props;

namespace Game.Tests.Support;

/// <summary>The game's save sections in the order the login registers them.</summary>
public static class GameSections
{
    public static IEnumerable<ISubSaveData> All =>
    [
        DoorsSaveData.Instance,
        MiniGameSaveData.Instance,
        PropSaveData.Instance,
        PropBackpackSaveData.Instance,
        AnimSaveData.Instance,
        LevelMapSaveData.Instance,
        MiniGameInputSaveData.Instance,
        AchievementPuzzleSaveData.Instance,
    ];
}
