using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>
/// The magnet board's state and its moves: a map of which block stands on which cell, changed at
/// once when a block starts to glide, and the processor that runs each move as an undoable group.
/// After every run, also an undo, each positive block next to the player is repelled one cell, and
/// that repeats until none moves; then "G4Game_CommandComplete" is posted on the panels' event centre.
/// Moves and undos are ignored while the processor runs and while a reset's blocks are not yet placed.
/// </summary>
public sealed class G4GameBoard
{
    public enum EDirection
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    private readonly Grid _grid;
    private readonly G4Item[] _items;
    private readonly G4CommandProcessor _processor = new();
    private readonly List<G4Step> _tmpSteps = new();
    private readonly List<G4GameCommand> _tmpCmds = new();
    private G4Map<G4Item> _map;

    public G4GameBoard(Grid grid, G4Item[] items)
    {
        _grid = grid;
        _items = items;
        _map = new G4Map<G4Item>(grid.RowNum, grid.ColNum);
        _processor.OnCommandComplete = OnCommandComplete;
    }

    public G4CommandProcessor Processor => _processor;

    /// <summary>The player's block; null when the board has none.</summary>
    public G4Item? Player => _map.Player;

    /// <summary>Some block of a reset is still shrinking towards its start cell.</summary>
    public bool IsPlacing
    {
        get
        {
            foreach (var item in _items)
            {
                if (item.IsPlacing)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>A fresh map with every block on its present cell; the blocks themselves are not moved.</summary>
    public void Init()
    {
        _map = new G4Map<G4Item>(_grid.RowNum, _grid.ColNum);
        foreach (var item in _items)
        {
            _map.Enter(item, item.Row, item.Col);
        }
    }

    public G4Item? Get(int row, int col) => _map.Get(row, col);

    public bool CanMoveTo(int row, int col) => _map.CanMoveTo(row, col);

    public bool CanMovePlayerTo(int row, int col) => _map.CanMovePlayerTo(row, col);

    public G4Item? GetItemByDirection(int row, int col, EDirection direction, int distance) => _map.GetItemByDirection(row, col, direction, distance);

    public void GetPosByDirection(int row, int col, EDirection direction, int distance, out int resultRow, out int resultCol) =>
        G4Map<G4Item>.GetPosByDirection(row, col, direction, distance, out resultRow, out resultCol);

    /// <summary>Moves the block in the map at once and lets it glide to the cell; false, with nothing changed, when the cell is taken or outside the grid.</summary>
    public bool MoveTo(G4Item item, int targetRow, int targetCol, Action onComplete)
    {
        if (!ReferenceEquals(_map.Get(item.Row, item.Col), item) || !_map.TryMove(new G4Step(item.Row, item.Col, targetRow, targetCol)))
        {
            return false;
        }

        item.SetPosition(targetRow, targetCol, onComplete, smoothMove: true);
        return true;
    }

    /// <summary>Runs one move of the player as a new group of the history.</summary>
    public void MovePlayer(EDirection direction)
    {
        if (_processor.IsRunning || IsPlacing || !_map.FillMove(direction, _tmpSteps))
        {
            return;
        }

        RunSteps(append: false);
    }

    /// <summary>Undoes the last move with its repels.</summary>
    public void Revoke()
    {
        if (!_processor.IsRunning && !IsPlacing)
        {
            _processor.RunRevoke();
        }
    }

    /// <summary>Puts every listed block back on its start cell: in the map at once, on the screen through its reset animation; empties the history.</summary>
    public void Reset(G4Game.ItemPositionInfo[] infos)
    {
        foreach (var info in infos)
        {
            if (info.item is { } item)
            {
                _map.Remove(item, item.Row, item.Col);
            }
        }

        foreach (var info in infos)
        {
            if (info.item is { } item)
            {
                _map.Enter(item, info.row, info.col);
            }
        }

        foreach (var info in infos)
        {
            info.item?.PlayReset(info.row, info.col);
        }

        _processor.Clear();
    }

    /// <summary>Ends any wait of the processor: the board's game has gone.</summary>
    public void Dispose() => _processor.Stop();

    /// <summary>
    /// After every run: repels the positive blocks next to the player, as part of the latest group,
    /// or announces the end when none moves. While a reset's blocks are not yet placed, their rows
    /// and columns are stale, so nothing is repelled and nothing announced.
    /// </summary>
    private void OnCommandComplete()
    {
        if (IsPlacing)
        {
            return;
        }

        _map.FillRepel(_tmpSteps);
        if (_tmpSteps.Count == 0)
        {
            MiniGame.PostEvent(G4Game.EventName.CommandComplete);
            return;
        }

        RunSteps(append: true);
    }

    private void RunSteps(bool append)
    {
        _tmpCmds.Clear();
        foreach (var step in _tmpSteps)
        {
            _tmpCmds.Add(new G4MoveCommand(this, _map.Get(step.Row, step.Col)!, step.TargetRow, step.TargetCol));
        }

        if (append)
        {
            _processor.AppendRun(_tmpCmds);
        }
        else
        {
            _processor.Run(_tmpCmds);
        }
    }
}
