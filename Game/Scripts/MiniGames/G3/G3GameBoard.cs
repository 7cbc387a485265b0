namespace Tarn.Game.MiniGames;

/// <summary>
/// The cells of the sliding-block board and its move rule: a block moves one cell up, down, left or
/// right into an empty cell, and only while each block chained to it stays on the target cell or one
/// of its eight neighbours.
/// </summary>
public class G3GameBoard
{
    private readonly G3Item?[,] _board;
    private readonly int _rowNum;
    private readonly int _colNum;

    public G3GameBoard(int rowNum, int colNum)
    {
        _rowNum = Math.Max(rowNum, 0);
        _colNum = Math.Max(colNum, 0);
        _board = new G3Item?[_rowNum, _colNum];
    }

    /// <summary>Why a move is refused, or <see cref="Success"/>.</summary>
    public enum EMoveErrorCode
    {
        Success = 0,
        SelfEmpty = 1,
        Self = 2,
        NotEmpty = 3,
        SelfDistance = 4,
        ConnectDistance = 5,
    }

    public int RowNum => _rowNum;

    public int ColNum => _colNum;

    /// <summary>Whether the cell lies on the board.</summary>
    public bool Contains(int row, int col) => row >= 0 && row < _rowNum && col >= 0 && col < _colNum;

    /// <summary>Puts the item (or none) on the cell; a cell off the board changes nothing and answers false.</summary>
    public bool Set(int row, int col, G3Item? item)
    {
        if (!Contains(row, col))
        {
            return false;
        }

        _board[row, col] = item;
        return true;
    }

    /// <summary>The item on the cell; none for an empty cell or one off the board.</summary>
    public G3Item? Get(int row, int col) => Contains(row, col) ? _board[row, col] : null;

    /// <summary>
    /// The move rule, tested in order: no item; target occupied (the item's own cell included) or
    /// off the board; target the item's own cell; target not next to it; a chained block too far.
    /// </summary>
    public EMoveErrorCode CanMove(G3Item? item, int toRow, int toCol)
    {
        if (item is null)
        {
            return EMoveErrorCode.SelfEmpty;
        }

        if (!Contains(toRow, toCol) || Get(toRow, toCol) is not null)
        {
            return EMoveErrorCode.NotEmpty;
        }

        if (item.row == toRow && item.col == toCol)
        {
            return EMoveErrorCode.Self;
        }

        if (Math.Abs(item.row - toRow) + Math.Abs(item.col - toCol) > 1)
        {
            return EMoveErrorCode.SelfDistance;
        }

        var head = item.HeadItem;
        var tail = item.TailItem;
        var linksHold = CanMoveWith(item, toRow, toCol)
            && (head is null || CanMoveWith(head, toRow, toCol))
            && (tail is null || CanMoveWith(tail, toRow, toCol));
        return linksHold ? EMoveErrorCode.Success : EMoveErrorCode.ConnectDistance;
    }

    /// <summary>Whether the block stays on the cell or one of its eight neighbours.</summary>
    public bool CanMoveWith(G3Item item, int row, int col) => Math.Abs(item.row - row) <= 1 && Math.Abs(item.col - col) <= 1;

    /// <summary>Moves the item onto the cell: clears its old cell and takes the new one as its own; false, nothing changed, without an item or when the target is occupied or off the board.</summary>
    public bool Move(G3Item? item, int toRow, int toCol)
    {
        if (item is null || !Contains(toRow, toCol) || Get(toRow, toCol) is not null)
        {
            return false;
        }

        if (Get(item.row, item.col) == item)
        {
            _board[item.row, item.col] = null;
        }

        (item.row, item.col) = (toRow, toCol);
        _board[toRow, toCol] = item;
        return true;
    }

    /// <summary>Moves the item standing on (fromRow, fromCol).</summary>
    public bool Move(int fromRow, int fromCol, int toRow, int toCol) => Move(Get(fromRow, fromCol), toRow, toCol);
}
