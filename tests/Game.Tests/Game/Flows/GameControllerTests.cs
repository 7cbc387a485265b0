/*
 * Starts a new game over existing progress and reads the save file from disk to see what was kept.
 * The test first writes marks of an old game, then starts the new one, checks the file before the
 * title card shows, and restarts to check that the stored state loads again.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Levels;
using Tarn.Game.UI.Views;

namespace Game.Tests.Game.Flows;

/// <summary>New game and continue over the shipped game's save file.</summary>
public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// The order is part of the check, since the keys are compared as a sequence.
    /// </summary>
    private static readonly string[] FileKeys =
    [
        GameController.ContainsGameKey, "Doors_Savedata", "MiniGame_Savedata", "Prop_Savedata", "PropBackpack_Savedata",
        "Anim_Savedata", "LevelMap_Savedata", "MiniGameInput_Savedata", "Puzzle_Savedata",
    ];

    private readonly BootedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewGameOverAnOldOne_WritesOnlyTheFlagAndEmptySectionsBeforeTheCard_AndSurvivesARestart()
    {
        game.WaitForScene("Level_Teach", TeachView.Instance);
        Assert.False(Visitor.GameController!.ContainsGame());
        LevelMapSaveData.Instance.EnterLevel("Level_A3");
        Visitor.MiniGame.Unlock("A1_flower");
        Visitor.SaveData.Default.SaveDataNow();
        // Proves that the old level reached the disk; without this, its absence later would show
        // nothing.
        Assert.Contains("Level_A3", File.ReadAllText(SaveFile));

        Visitor.GameController.StartNewGame();

        // The store was emptied, so the file lists the flag first, then the sections in the order the login registered them.
        var saved = JsonUtil.FromJson<Dictionary<string, string>>(File.ReadAllText(SaveFile))!;
        Assert.Equal(FileKeys, saved.Keys);
        Assert.DoesNotContain(saved.Values, v => v.Contains("Level_A3") || v.Contains("A1_flower"));
        // The title flow is already current but its view is not shown, so the file was written
        // before the card.
        Assert.False(StartTitleView.Instance.IsShowed);
        Assert.IsType<FlowStartTitle>(Visitor.Flow.Current);
        Assert.True(Visitor.GameController.ContainsGame());

        game.Restart();
        game.WaitForScene("Level_Teach", TeachView.Instance);
        // Read from the hub again, because the restart boots the game anew.
        Assert.True(Visitor.GameController!.ContainsGame());
        Assert.Equal(FlowMainGame.DefaultFirstLevel, LevelMapSaveData.Instance.CurrentLevel);
    }

    private string SaveFile => Path.Combine(game.SaveFolder, "savedata.sav");
}
