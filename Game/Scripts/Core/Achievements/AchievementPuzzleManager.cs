using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Ids;

namespace Tarn.Game.Core.Achievements;

/// <summary>
/// The twelve collectable puzzle pieces and their board. It keeps no state of its own: the pieces
/// live in <see cref="AchievementPuzzleSaveData"/>, so a new game empties them.
/// </summary>
public class AchievementPuzzleManager : Framework.Core.Singleton<AchievementPuzzleManager>
{
    public const string AlreadyPickedLine = "碎片已经获取过！";

    private static readonly EPuzzlePiece[] Solution =
    [
        EPuzzlePiece.puzzle_piece_9, EPuzzlePiece.puzzle_piece_11, EPuzzlePiece.puzzle_piece_12, EPuzzlePiece.puzzle_piece_8,
        EPuzzlePiece.puzzle_piece_1, EPuzzlePiece.puzzle_piece_6, EPuzzlePiece.puzzle_piece_4, EPuzzlePiece.puzzle_piece_5,
        EPuzzlePiece.puzzle_piece_2, EPuzzlePiece.puzzle_piece_3, EPuzzlePiece.puzzle_piece_7, EPuzzlePiece.puzzle_piece_10,
    ];

    private static readonly int PieceCount = Enum.GetValues<EPuzzlePiece>().Length;

    /// <summary>The solution of the board: the piece that belongs in each slot, slot 0 first.</summary>
    public static IReadOnlyList<EPuzzlePiece> CorrectIndex => Solution;

    public int PuzzleCount => Section.PuzzleCount;

    /// <summary>The number of pieces in the game: every value of <see cref="EPuzzlePiece"/>.</summary>
    public int TotalPuzzleCount => PieceCount;

    private static AchievementPuzzleSaveData Section => AchievementPuzzleSaveData.Instance;

    /// <summary>
    /// Records a new piece as loose (store saved), posts "PickUpPuzzle" with its id, so the toast
    /// counts it, and plays "pickPuzzle". A piece owned already is an error and changes nothing.
    /// </summary>
    public void PickUp(string puzzleID)
    {
        if (ContainsPuzzle(puzzleID))
        {
            Log.Error(AlreadyPickedLine);
            return;
        }

        Section.AddPuzzle(puzzleID);
        Visitor.EventCenter.PostEvent(EventConst.PickUpPuzzle, puzzleID);
        Visitor.Audio?.Sound.Play(AudioConst.PickPuzzleAudio);
    }

    public void PickUp(EPuzzlePiece piece) => PickUp(piece.ToString());

    public bool ContainsPuzzle(string puzzleID) => Section.ContainsPuzzle(puzzleID);

    public bool ContainsPuzzle(EPuzzlePiece piece) => ContainsPuzzle(piece.ToString());

    public AchievementPuzzleVo? GetPuzzle(string puzzleID) => Section.GetPuzzle(puzzleID);

    /// <summary>Empties <paramref name="result"/>, then adds every owned piece.</summary>
    public void GetPuzzles(List<AchievementPuzzleVo> result) => Section.GetPuzzles(result);

    /// <summary>Moves a loose piece in memory only; the store's next save writes it.</summary>
    public void SetPos(string puzzleID, Vec3 localPos) => Section.SetPos(puzzleID, localPos);

    /// <summary>Puts the piece in a board slot (-1: loose) and saves the store now.</summary>
    public void SetIndex(string puzzleID, int index) => Section.SetIndex(puzzleID, index);

    public void SaveNow() => Section.SaveNow();

    /// <summary>
    /// True when every piece is owned and, ordered by slot, the pieces stand as in
    /// <see cref="CorrectIndex"/>. Asked when the board changes, not per frame.
    /// </summary>
    public bool IsAllCorrect()
    {
        if (PuzzleCount != TotalPuzzleCount)
        {
            return false;
        }

        var puzzles = new List<AchievementPuzzleVo>(PuzzleCount);
        GetPuzzles(puzzles);
        puzzles.Sort(static (a, b) => a.index.CompareTo(b.index));
        for (var i = 0; i < puzzles.Count; i++)
        {
            if (puzzles[i].puzzleID != Solution[i].ToString())
            {
                return false;
            }
        }

        return true;
    }
}
