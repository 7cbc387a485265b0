/*
 * Boots the shipped game on a prepared save in which the piece of slot 4 is the only one lying
 * loose, then plays the last move by mouse. The one test goes from the tutorial to the menu, opens
 * the achievements window, turns to the board and drags the piece home. It ends by reading the
 * written save text, so the outcome is checked on screen and in storage.
 */
using System.Numerics;
using System.Text.Json;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Game.Core;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Views;
using Tarn.Game.UI.Windows;

namespace Game.Tests.Game.UI.Achievements;

/// <summary>The shipped game from the title menu: the last piece dragged onto the board solves it, and the save keeps it.</summary>
public sealed class AchievementPlaythroughTests : IDisposable
{
    private const int LooseSlot = 4;

    private readonly BootedGame game = new(folder => new PreparedSave
    {
        Levels = ["Level_A1"],
        Puzzles = ShippedPuzzleBoard.AllPlacedBut(LooseSlot, new Vec3(-20f, 30f, 0f)),
    }.WriteTo(folder));

    public void Dispose() => game.Dispose();

    [Fact]
    public void FromTheMenu_TheLastPieceDraggedOntoItsSlotShowsTheCompletedPicture_AndTheSaveHoldsTheSlot()
    {
        // The flow is changed only once the tutorial is up, so the switch to the menu does not cut
        // into the boot.
        game.WaitUntil(() => game.Flow is FlowTeach && TeachView.Instance.IsShowed, "The tutorial");
        Visitor.Flow.Change<FlowMenu>();
        game.WaitForScene(FlowMenu.MenuScene, MenuView.Instance);
        var window = AchievementWindow.Instance;

        game.TapPart("achievementBtn");
        game.WaitUntil(() => window.IsShowed && window.GetChild("view")!.sceneObject.activeSelf, "The achievements window");
        game.TapPart("puzzleBtn");
        game.Host.StepSeconds(0.4f);
        // The piece's enum name serves both as the tile's PuzzleID and as its property name in the
        // saved JSON.
        var loose = AchievementPuzzleManager.CorrectIndex[LooseSlot].ToString();
        Assert.Equal(12, window.BoardPage!.Pieces.Count);
        var piece = window.BoardPage.Pieces.Single(p => p.PuzzleID == loose);
        var slot = window.GetComponent<Engine.RectTransform>(ShippedPuzzleBoard.SlotsPath + LooseSlot)!;

        AchievementStage.DragTile(game.Host, piece, BootedGame.ScreenPointOfPart(slot));

        var picture = window.GetComponent<Engine.CanvasGroup>("view/AchievementPuzzleView/completedPic")!;
        // The picture is activated before its fade has ended, so the wait asks for full alpha too.
        game.WaitUntil(() => picture.sceneObject.activeSelf && picture.alpha == 1f, "The completed picture");
        using var saved = JsonDocument.Parse(game.SavedText("Puzzle_Savedata")!);
        Assert.Equal(LooseSlot, saved.RootElement.GetProperty(loose).GetProperty("index").GetInt32());
        Assert.Empty(game.Host.Log.Errors);
    }
}
