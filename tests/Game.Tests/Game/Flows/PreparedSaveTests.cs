/*
 * Boots the game over a save that already holds one prop, two puzzle pieces, one unlock and one
 * level, then checks that the login has loaded each of them into its own save-data singleton. From
 * there it changes to the menu flow, taps continue and expects the scene of the saved level. xUnit
 * builds a new instance for a test, so the game booted by the field initialiser belongs to one
 * test and is disposed with it.
 */
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.Core.Props;
using Tarn.Game.UI.Views;

namespace Game.Tests.Game.Flows;

/// <summary>A game started over a prepared save finds that state through its login, and the menu offers to continue it.</summary>
public sealed class PreparedSaveTests : IDisposable
{
    private static readonly PreparedSave MidGame = new()
    {
        Props = ["key"],
        Pieces = ["puzzle_piece_1", "puzzle_piece_2"],
        Unlocks = ["Door_A1"],
        Levels = ["Level_A1"],
    };

    private readonly BootedGame game = new(MidGame.WriteTo);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLoginReadsThePreparedState_AndTheMenuContinuesIntoItsLevel()
    {
        // The asserts below read the singletons once, without waiting, so the login must have
        // finished before them.
        game.WaitUntil(() => Visitor.GameController?.ContainsGame() == true && Visitor.Flow.Current is not null, "The login over the prepared save");

        Assert.True(PropBackpackSaveData.Instance.Contains("key"));
        Assert.Equal(2, AchievementPuzzleSaveData.Instance.PuzzleCount);
        Assert.True(MiniGameSaveData.Instance.IsUnlock("Door_A1"));
        Assert.Equal("Level_A1", LevelMapSaveData.Instance.CurrentLevel);

        Visitor.Flow.Change<Tarn.Game.Core.Flows.FlowMenu>();
        game.WaitForScene("MenuScene", MenuView.Instance);
        game.TapPart("continueBtn");
        game.WaitForScene("Level_A1", MainView.Instance);
        Assert.Empty(game.Host.Log.Errors);
    }
}
