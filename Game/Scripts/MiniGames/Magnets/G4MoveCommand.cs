namespace Tarn.Game.MiniGames.Magnets;

/// <summary>
/// Moves a block one cell on the board: <see cref="Execute"/> to the target, <see cref="UnExecute"/>
/// back to the cell it stood on when the command was made. Each checks the board when it runs; a
/// refused move reports its end at once.
/// </summary>
public sealed class G4MoveCommand : G4GameCommand
{
    private readonly int row;
    private readonly int col;
    private readonly int targetRow;
    private readonly int targetCol;
    private readonly G4GameBoard gameBoard;

    public G4MoveCommand(G4GameBoard gameBoard, G4Item item, int targetRow, int targetCol)
        : base(item)
    {
        this.gameBoard = gameBoard;
        (row, col) = (item.Row, item.Col);
        (this.targetRow, this.targetCol) = (targetRow, targetCol);
    }

    public override void Execute() => MoveTo(targetRow, targetCol);

    public override void UnExecute() => MoveTo(row, col);

    private void MoveTo(int toRow, int toCol)
    {
        if (!gameBoard.MoveTo(item, toRow, toCol, OnComplete))
        {
            OnComplete();
        }
    }
}
