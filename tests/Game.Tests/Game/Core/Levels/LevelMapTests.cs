/*
 * Checks how entering a level is announced and recorded. A fresh game host with an open save is
 * built for each test, and a listener writes every EnterLevel event into one list as the level
 * name and the first-entry flag. One test enters levels through scene objects, the other calls the
 * manager directly and follows the record through saving, restarting and deleting.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Levels;
using Tarn.Game.World.Levels;

namespace Game.Tests.Game.Core.Levels;

public sealed class LevelMapTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> posted = new();

    public LevelMapTests()
    {
        game.OpenSave();
        Visitor.EventCenter.AddListener<EnterLevelArgs>(EventConst.EnterLevel, args => posted.Add($"{args.levelName} {args.isFirstEnter}"));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void LevelObjectsEnterTheirLevelAsTheirScenesStart_FirstEntriesPostTrue_LaterOnesFalse()
    {
        foreach (var level in new[] { "Level_A1", "Level_A2", "Level_A1", "" })
        {
            // The name is set after AddComponent but before the step, because the object enters
            // its level when the step starts it. The last, empty name must post nothing, so four
            // objects give three events.
            new SceneObject(level).AddComponent<LevelMapObject>()!.levelName = level;
            game.Host.Step();
        }

        Assert.Equal(["Level_A1 True", "Level_A2 True", "Level_A1 False"], posted);
        Assert.Equal("Level_A1", LevelMapSaveData.Instance.CurrentLevel);
        Assert.Equal(["Level_A1", "Level_A2"], LevelMapSaveData.Instance.UnlockedLevels);
        Assert.True(LevelMapManager.Instance.IsLevelUnlock("Level_A2"));
        Assert.False(LevelMapManager.Instance.IsLevelUnlock("Level_A3"));
    }

    [Fact]
    public void TheRecord_IsWrittenAsJson_SurvivesARestart_AndANewGameStartsAtTheFirstLevel()
    {
        game.Store.SaveDataNow();
        Assert.Equal("""{"currentLevel":null,"unlockedLevel":[]}""", game.SavedText("LevelMap_Savedata"));

        LevelMapManager.Instance.EnterLevel("Level_A2");
        Assert.True(LevelMapSaveData.Instance.IsDirty);
        game.Store.SaveDataNow();
        game.Restart();
        Assert.Equal("Level_A2", LevelMapSaveData.Instance.CurrentLevel);
        Assert.Equal("""{"currentLevel":"Level_A2","unlockedLevel":["Level_A2"]}""", game.SavedText("LevelMap_Savedata"));

        game.Store.DeleteAll();

        // Deleting leaves no level on record, yet the current level reads as Level_A1 while the
        // unlocked list stays empty.
        Assert.Equal("Level_A1", LevelMapSaveData.Instance.CurrentLevel);
        Assert.Empty(LevelMapSaveData.Instance.UnlockedLevels);
    }
}
