namespace Tarn.Game.MiniGames.Magnets;

/// <summary>
/// The cells of a magnet board and the rule of its moves, with no glide and no wait: which blocks a
/// move of the player or a repel step sends where. The board plays these steps through its commands;
/// a plain copy of a board can play them with <see cref="TryMove"/> one after another, which is the
/// same rule without the animation. Steps are checked when they are played, not when they are made,
/// so a later step sees the cells freed by earlier ones.
/// </summary>
public sealed class G4Map<TBlock>
    where TBlock : class, IG4Block
{
    /// <summary>The neighbours' order of every step: up, down, left, right.</summary>
    private static readonly G4GameBoard.EDirection[] Directions =
        [G4GameBoard.EDirection.Up, G4GameBoard.EDirection.Down, G4GameBoard.EDirection.Left, G4GameBoard.EDirection.Right];

    private readonly TBlock?[,] _cells;

    public G4Map(int rowNum, int colNum)
    {
        RowNum = rowNum;
        ColNum = colNum;
        _cells = new TBlock?[Math.Max(rowNum, 0), Math.Max(colNum, 0)];
    }

    public int RowNum { get; }

    public int ColNum { get; }

    /// <summary>The player's block; null until a block of kind <see cref="G4Item.EItemType.Player"/> is entered.</summary>
    public TBlock? Player { get; private set; }

    public int PlayerRow { get; private set; }

    public int PlayerCol { get; private set; }

    /// <summary>The cell one step or more away in the direction (up is row − 1, right is column + 1); it may lie outside the grid.</summary>
    public static void GetPosByDirection(int row, int col, G4GameBoard.EDirection direction, int distance, out int resultRow, out int resultCol)
    {
        (resultRow, resultCol) = direction switch
        {
            G4GameBoard.EDirection.Up => (row - distance, col),
            G4GameBoard.EDirection.Down => (row + distance, col),
            G4GameBoard.EDirection.Left => (row, col - distance),
            _ => (row, col + distance),
        };
    }

    public bool IsInside(int row, int col) => row >= 0 && col >= 0 && row < RowNum && col < ColNum;

    /// <summary>The block at the cell; null for an empty cell or one outside the grid.</summary>
    public TBlock? Get(int row, int col) => IsInside(row, col) ? _cells[row, col] : null;

    public TBlock? GetItemByDirection(int row, int col, G4GameBoard.EDirection direction, int distance)
    {
        GetPosByDirection(row, col, direction, distance, out var resultRow, out var resultCol);
        return Get(resultRow, resultCol);
    }

    public bool CanMoveTo(int row, int col) => IsInside(row, col) && _cells[row, col] is null;

    public bool CanMovePlayerTo(int row, int col) =>
        IsInside(row, col) && (_cells[row, col] is null || _cells[row, col]!.Kind == G4Item.EItemType.Negative);

    /// <summary>Empties every cell and forgets the player.</summary>
    public void Clear()
    {
        Array.Clear(_cells);
        Player = null;
    }

    /// <summary>Puts the block on the cell (replacing what stood there); a player block becomes the player. Cells outside the grid are ignored.</summary>
    public void Enter(TBlock block, int row, int col)
    {
        if (!IsInside(row, col))
        {
            return;
        }

        _cells[row, col] = block;
        if (block.Kind == G4Item.EItemType.Player)
        {
            (Player, PlayerRow, PlayerCol) = (block, row, col);
        }
    }

    /// <summary>Empties the cell when it holds exactly this block.</summary>
    public void Remove(TBlock block, int row, int col)
    {
        if (IsInside(row, col) && ReferenceEquals(_cells[row, col], block))
        {
            _cells[row, col] = null;
        }
    }

    /// <summary>Moves the block standing on the step's cell to its target when that is free; false, with nothing changed, otherwise.</summary>
    public bool TryMove(G4Step step)
    {
        if (Get(step.Row, step.Col) is not { } block || !CanMoveTo(step.TargetRow, step.TargetCol))
        {
            return false;
        }

        _cells[step.Row, step.Col] = null;
        _cells[step.TargetRow, step.TargetCol] = block;
        if (ReferenceEquals(block, Player))
        {
            (PlayerRow, PlayerCol) = (step.TargetRow, step.TargetCol);
        }

        return true;
    }

    /// <summary>
    /// The steps of a player's move, in playing order: the negative block ahead pushed on, the player,
    /// then every negative block beside or behind it dragged along. False, with <paramref name="steps"/>
    /// empty, when there is no player or the player cannot enter the cell ahead.
    /// </summary>
    public bool FillMove(G4GameBoard.EDirection direction, List<G4Step> steps)
    {
        steps.Clear();
        if (Player is null)
        {
            return false;
        }

        GetPosByDirection(PlayerRow, PlayerCol, direction, 1, out var targetRow, out var targetCol);
        if (!CanMovePlayerTo(targetRow, targetCol))
        {
            return false;
        }

        if (Get(targetRow, targetCol) is not null)
        {
            GetPosByDirection(targetRow, targetCol, direction, 1, out var pushedRow, out var pushedCol);
            steps.Add(new G4Step(targetRow, targetCol, pushedRow, pushedCol));
        }

        steps.Add(new G4Step(PlayerRow, PlayerCol, targetRow, targetCol));
        foreach (var side in Directions)
        {
            GetPosByDirection(PlayerRow, PlayerCol, side, 1, out var row, out var col);
            if (side != direction && Get(row, col)?.Kind == G4Item.EItemType.Negative)
            {
                GetPosByDirection(row, col, direction, 1, out var draggedRow, out var draggedCol);
                steps.Add(new G4Step(row, col, draggedRow, draggedCol));
            }
        }

        return true;
    }

    /// <summary>The repel steps: each positive block next to the player one cell further away, where that cell is free now.</summary>
    public void FillRepel(List<G4Step> steps)
    {
        steps.Clear();
        if (Player is null)
        {
            return;
        }

        foreach (var side in Directions)
        {
            GetPosByDirection(PlayerRow, PlayerCol, side, 1, out var row, out var col);
            GetPosByDirection(row, col, side, 1, out var awayRow, out var awayCol);
            if (Get(row, col)?.Kind == G4Item.EItemType.Positive && CanMoveTo(awayRow, awayCol))
            {
                steps.Add(new G4Step(row, col, awayRow, awayCol));
            }
        }
    }
}
