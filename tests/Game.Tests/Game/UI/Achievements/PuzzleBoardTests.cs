/*
 * Checks the puzzle board by dragging tiles with the mouse and comparing their pivots with the
 * records of the puzzle manager. Pieces are placed in the manager first, because the board makes
 * its tiles from them on opening; OpenBoard then opens the window and turns the page. A release
 * near a slot starts a glide, and the slot is stored when the glide ends or the window closes. The
 * last correct piece swaps the playing area for the completed picture. Distances are in screen
 * pixels, and half a pixel of error is allowed.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Ids;
using Tarn.Game.UI.Achievements;

namespace Game.Tests.Game.UI.Achievements;

/// <summary>
/// The puzzle board page of the shipped achievements window, its tiles dragged by the mouse. Slot 4
/// (second row, first column) belongs to piece 1; the loose area lies left of the board frame.
/// </summary>
public sealed class PuzzleBoardTests : IDisposable
{
    private const int Slot = 4;
    private const EPuzzlePiece Loose = EPuzzlePiece.puzzle_piece_1;

    private readonly AchievementStage stage = new();

    public void Dispose() => stage.Dispose();

    private static RectTransform Boundary => AchievementStage.Window.GetComponent<RectTransform>("view/AchievementPuzzleView/boundary")!;

    private static SceneObject PlayingArea => Part("PuzzlePieces");

    private static SceneObject Picture => Part("completedPic");

    /// <summary>
    /// Targets and expected pivots as fractions of the boundary (0 left or bottom, 1 right or top):
    /// the pivot stops at the edge on each axis alone and follows the pointer on the free one.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0.25f, 0.5f)]
    [InlineData(-0.3f, 0.3f, 0f, 0.3f)]
    [InlineData(1.3f, 0.3f, 1f, 0.3f)]
    [InlineData(0.2f, 1.4f, 0.2f, 1f)]
    [InlineData(0.2f, -0.4f, 0.2f, 0f)]
    [InlineData(-0.3f, 1.4f, 0f, 1f)]
    [InlineData(1.3f, -0.4f, 1f, 0f)]
    public void ADraggedTileKeepsItsPivotInsideTheBoundary_AndStaysWhereReleased(float toX, float toY, float atX, float atY)
    {
        // An index of -1 makes the piece found but in no slot, so the board shows it as a loose
        // tile.
        AchievementStage.Place((Loose, -1));
        OpenBoard();
        var piece = AchievementStage.Piece(Loose);

        stage.DragTile(piece, OnBoundary(toX, toY));

        AssertNear(OnBoundary(atX, atY), AchievementStage.PointOf(piece.Rect!));
        var saved = AchievementStage.Puzzles.GetPuzzle(Loose.ToString())!;
        Assert.Equal(-1, saved.index);
        // The save keeps the tile's local position, not the screen point used for the drag.
        AssertNear(piece.transform!.localPosition, saved.localPos.ToVector3());
        Assert.Empty(stage.Game.Errors);
    }

    /// <summary>
    /// Releases beside slot 4's centre by <paramref name="offset"/> pixels (null: in the loose area);
    /// with <paramref name="overlap"/> slot 5's area lies over slot 4 shifted 100 pixels right, so it is
    /// the first hit there.
    /// </summary>
    [Theory]
    [InlineData(null, false, -1)]
    [InlineData(50f, false, -1)]
    [InlineData(20f, false, Slot)]
    [InlineData(10f, true, -1)]
    [InlineData(90f, true, 5)]
    public void ATileReleasedNearASlotGlidesOntoIt_OtherwiseItStaysLoose(float? offset, bool overlap, int expected)
    {
        AchievementStage.Place((Loose, -1));
        OpenBoard();
        if (overlap)
        {
            var over = AchievementStage.Slot(5);
            // The pointer is now over both areas near slot 4. Released 10 pixels from slot 4 the
            // tile is 90 from slot 5, the first hit, and stays loose although slot 4 is near;
            // released at 90 it is 10 from slot 5 and lands there.
            over.localPosition = AchievementStage.Slot(Slot).localPosition + new Vector3(100f, 0f, 0f);
        }

        var piece = AchievementStage.Piece(Loose);
        // Without an offset the tile moves a little from where it lies, which keeps it in the
        // loose area.
        var target = offset is { } by ? AchievementStage.PointOf(AchievementStage.Slot(Slot)) + new Vector2(by, 0f) : AchievementStage.PointOf(piece.Rect!) + new Vector2(-40f, 30f);
        stage.DragTile(piece, target);

        var saved = AchievementStage.Puzzles.GetPuzzle(Loose.ToString())!;
        if (expected < 0)
        {
            // Loose tiles do not glide, so the position is final right after the release. The
            // cases put the catching distance between 20 and 50 pixels.
            Assert.Equal(-1, saved.index);
            AssertNear(target, AchievementStage.PointOf(piece.Rect!));
            return;
        }

        // Halfway through the glide the record must still say loose; by 0.35 s the glide is over
        // and the slot is stored.
        stage.Host.StepSeconds(0.15f);
        Assert.Equal(-1, saved.index);
        Assert.True(piece.Tile!.IsGliding);
        stage.Host.StepSeconds(0.2f);
        Assert.Equal(expected, saved.index);
        AssertNear(AchievementStage.PointOf(AchievementStage.Slot(expected)), AchievementStage.PointOf(piece.Rect!));
        AssertNear(piece.transform!.localPosition, saved.localPos.ToVector3());
        Assert.Empty(stage.Game.Errors);
    }

    [Fact]
    public void ADragStartPlaysTheSoundOnceAndLiftsTheTileOverTheOthers_TheReleaseSetsItDown()
    {
        // The second piece gives the dragged tile something to rise above.
        AchievementStage.Place((Loose, -1), (EPuzzlePiece.puzzle_piece_2, 8));
        OpenBoard();
        var piece = AchievementStage.Piece(Loose);
        // Guards the later check: were the tile already the last sibling, being last after the
        // lift would prove nothing.
        Assert.NotEqual(piece.transform!.parent!.childCount - 1, piece.transform.GetSiblingIndex());
        // The button stays down, so the lifted state can be examined before the release.
        stage.DragTile(piece, AchievementStage.PointOf(piece.Rect!) + new Vector2(30f, 60f), release: false);
        Assert.Equal(1, MoveSounds());
        stage.Host.StepSeconds(0.35f);

        Assert.Equal(piece.transform.parent!.childCount - 1, piece.transform.GetSiblingIndex());
        Assert.Equal(PuzzleUIPiece.LiftedScale, piece.transform.localScale.X, 3);

        stage.Host.ReleaseMouseButton();
        stage.Host.Step();
        // The first sound may have run out by now, so zero is accepted; two would mean that the
        // release played it again.
        Assert.InRange(MoveSounds(), 0, 1);
        stage.Host.StepSeconds(0.15f);
        // Caught on the way down from the lifted scale to 1, which shows that the tile shrinks
        // over time and does not snap back.
        Assert.InRange(piece.transform.localScale.X, 1.01f, 1.09f);
        stage.Host.StepSeconds(0.2f);
        Assert.Equal(1f, piece.transform.localScale.X, 3);
    }

    [Fact]
    public void TheSolvingReleaseFadesThePlayingAreaOutAndThePictureIn_AndTheNextOpeningShowsThePictureAtOnce()
    {
        var loose = AchievementStage.PlaceAllBut(Slot);
        OpenBoard();

        stage.DragTile(AchievementStage.Piece(loose), AchievementStage.PointOf(AchievementStage.Slot(Slot)));
        // The picture appears only after the tile has glided home, so its activation marks the
        // start of the fades timed below.
        stage.WaitUntil(() => Picture.activeSelf, "The picture's fade");
        var picture = Picture.GetComponent<CanvasGroup>()!;
        var playingArea = PlayingArea.GetComponent<CanvasGroup>()!;
        stage.Host.StepSeconds(0.15f);
        Assert.InRange(playingArea.alpha, 0.05f, 0.95f);
        Assert.InRange(picture.alpha, 0.05f, 0.95f);
        // At about 0.35 s the playing area is gone while the picture is still coming in, so the
        // picture's fade is the longer one; by 0.55 s it is complete.
        stage.Host.StepSeconds(0.2f);
        Assert.Equal(0f, playingArea.alpha);
        Assert.InRange(picture.alpha, 0.5f, 0.99f);
        stage.Host.StepSeconds(0.2f);
        Assert.Equal(1f, picture.alpha);
        Assert.True(AchievementStage.Puzzles.IsAllCorrect());

        stage.Close();
        OpenBoard();
        Assert.True(Picture.activeSelf);
        // Read straight after the page turn, without waiting for another fade of the picture.
        Assert.Equal(1f, picture.alpha);
        Assert.False(PlayingArea.activeSelf);
        Assert.Empty(AchievementStage.Board.Pieces);
        Assert.Empty(stage.Game.Errors);
    }

    [Fact]
    public void WithNoPieceFoundTheBoardShowsTheEmptyPlayingArea()
    {
        OpenBoard();

        Assert.True(PlayingArea.activeInHierarchy);
        Assert.False(Picture.activeSelf);
        Assert.Empty(AchievementStage.Board.Pieces);
    }

    [Fact]
    public void OpenCloseOpen_UsesTheSamePooledTiles_AndEachDropIsStoredOnce()
    {
        AchievementStage.Place((Loose, -1), (EPuzzlePiece.puzzle_piece_2, 8));
        OpenBoard();
        // The list is built before the close; a query left unevaluated would read the pieces of
        // the second opening and compare them with themselves.
        var first = AchievementStage.Board.Pieces.Select(p => p.Asset).ToList();
        stage.Close();
        OpenBoard();
        Assert.Equal(first, AchievementStage.Board.Pieces.Select(p => p.Asset));

        var writes = 0;
        var write = SaveDataForFile.WriteSaveFile;
        // Counts each write and passes it on, so saving goes on as usual.
        SaveDataForFile.WriteSaveFile = (path, json) =>
        {
            writes++;
            write(path, json);
        };
        try
        {
            var piece = AchievementStage.Piece(Loose);
            stage.DragTile(piece, AchievementStage.PointOf(piece.Rect!) + new Vector2(0f, 50f));
        }
        finally
        {
            // The hook is static, so it is put back even when the drag fails, or later tests would
            // keep counting here.
            SaveDataForFile.WriteSaveFile = write;
        }

        // One drop costs two writes. Drop handlers registered again by the second opening would
        // raise the number.
        Assert.Equal(2, writes);
    }

    [Fact]
    public void AfterANewGameEmptiedASolvedBoard_LaterPiecesShowAtFullStrength()
    {
        var loose = AchievementStage.PlaceAllBut(Slot);
        OpenBoard();
        stage.DragTile(AchievementStage.Piece(loose), AchievementStage.PointOf(AchievementStage.Slot(Slot)));
        // Long enough for the glide and both fades, which leaves the playing area at alpha 0.
        stage.Host.StepSeconds(1f);
        stage.Close();

        Visitor.SaveData.Default.DeleteAll();
        // Posted after the deletion, and the manager must be empty once the post returns.
        Visitor.EventCenter.PostEvent(EventConst.SaveDataDeleted);
        Assert.Equal(0, AchievementStage.Puzzles.PuzzleCount);
        AchievementStage.Puzzles.PickUp(Loose);
        OpenBoard();

        Assert.False(Picture.activeSelf);
        Assert.True(PlayingArea.activeInHierarchy);
        // The solved board had faded this group to 0, so the board must restore it or the new
        // piece would be invisible.
        Assert.Equal(1f, PlayingArea.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(AchievementStage.Piece(Loose).Asset!.activeInHierarchy);
    }

    [Fact]
    public void AClosingDuringTheGlideStillStoresTheSlot()
    {
        AchievementStage.Place((Loose, -1));
        OpenBoard();
        var piece = AchievementStage.Piece(Loose);

        stage.DragTile(piece, AchievementStage.PointOf(AchievementStage.Slot(Slot)));
        // Makes sure that the close below really falls within the glide.
        Assert.True(piece.Tile!.IsGliding);
        // Closed without a motion, so the slot must be stored by the time the call returns, with
        // no further frame.
        Visitor.Window!.Close(AchievementStage.Window, false);

        Assert.Equal(Slot, AchievementStage.Puzzles.GetPuzzle(Loose.ToString())!.index);
        Assert.Empty(AchievementStage.Board.Pieces);
        // The slot must have reached the saved text as well, not only the manager's memory.
        Assert.Contains("\"index\":" + Slot, stage.Game.SavedText("Puzzle_Savedata"));
    }

    private static int MoveSounds() => ShippedScreens.PlayingSounds().Count(name => name == AudioConst.MovePuzzleAudio);

    private static SceneObject Part(string path) => AchievementStage.Window.GetChild("view/AchievementPuzzleView/" + path)!.sceneObject;

    /// <summary>
    /// Turns fractions of the boundary into a screen point without clamping. For a boundary from
    /// (100, 100) to (500, 300), (0.25, 0.5) gives (200, 200), and an x of -0.3 gives -20, which
    /// lies outside on the left.
    /// </summary>
    private static Vector2 OnBoundary(float x, float y)
    {
        var corners = new Vector3[4];
        Boundary.GetWorldCorners(corners);
        var bottomLeft = RectTransformUtility.WorldToScreenPoint(null, corners[0]);
        var topRight = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
        return bottomLeft + (topRight - bottomLeft) * new Vector2(x, y);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"expected {expected}, found {actual}");

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"expected {expected}, found {actual}");

    /// <summary>Opens the window and turns to the board page.</summary>
    private void OpenBoard()
    {
        stage.Open();
        stage.TapPart("view/puzzleBtn");
        // Outlasts the 0.3 s cross-fade, so the board is fully shown before a tile is grabbed.
        stage.Host.StepSeconds(0.4f);
    }
}
