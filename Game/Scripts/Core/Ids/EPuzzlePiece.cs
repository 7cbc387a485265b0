namespace Tarn.Game.Core.Ids;

/// <summary>
/// The twelve collectable puzzle pieces: the keys of "Puzzle_Savedata". There is no unset name; the
/// number of values is the number of pieces.
/// </summary>
public enum EPuzzlePiece
{
    puzzle_piece_1 = 1,
    puzzle_piece_2 = 2,
    puzzle_piece_3 = 3,
    puzzle_piece_4 = 4,
    puzzle_piece_5 = 5,
    puzzle_piece_6 = 6,
    puzzle_piece_7 = 7,
    puzzle_piece_8 = 8,
    puzzle_piece_9 = 9,
    puzzle_piece_10 = 10,
    puzzle_piece_11 = 11,
    puzzle_piece_12 = 12,
}
