using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>
/// The magnet block puzzle: the player block moves a cell at a time, pushing and dragging negative
/// blocks and repelling positive ones, with undo and reset; solved when every result cell holds a
/// positive or negative block. From its start it answers the board's "G4Game_CommandComplete" with
/// the solve check and the result marks of the blocks. It saves nothing: each visit starts from the
/// scene.
/// </summary>
public class G4Game : MiniGame
{
    public Grid? grid;

    /// <summary>Every block on the board.</summary>
    public G4Item[] items = [];

    /// <summary>Markers naming the result cells by their row and column; not among <see cref="items"/>.</summary>
    public G4Item[] resultArea = [];

    /// <summary>The start cell of each block a reset puts back.</summary>
    public ItemPositionInfo[] originPosition = [];

    public string moveAudio = string.Empty;

    public string resetAudio = string.Empty;

    public string revokeAudio = string.Empty;

    private readonly List<G4Item> _targetItems = new();
    private G4GameBoard? _gameBoard;
    private EventHandle? _onCommandComplete;

    /// <summary>The board, made when the game starts; null before.</summary>
    public G4GameBoard? Board => _gameBoard;

    public void MoveUp() => Move(G4GameBoard.EDirection.Up);

    public void MoveDown() => Move(G4GameBoard.EDirection.Down);

    public void MoveLeft() => Move(G4GameBoard.EDirection.Left);

    public void MoveRight() => Move(G4GameBoard.EDirection.Right);

    /// <summary>Undoes the last move, then plays the undo sound (also when there was nothing to undo).</summary>
    public void Revoke()
    {
        _gameBoard?.Revoke();
        Play(revokeAudio);
    }

    /// <summary>Puts every block back on its start cell and empties the history, then plays the reset sound.</summary>
    public void ResetGame()
    {
        _gameBoard?.Reset(originPosition);
        Play(resetAudio);
    }

    protected override bool CanUnlock()
    {
        if (_gameBoard is null)
        {
            return resultArea.Length == 0;
        }

        foreach (var marker in resultArea)
        {
            if (_gameBoard.Get(marker.Row, marker.Col)?.Kind is not (G4Item.EItemType.Positive or G4Item.EItemType.Negative))
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        if (_gameBoard is null && grid is not null)
        {
            _gameBoard = new G4GameBoard(grid, items);
        }

        _gameBoard?.Init();
        _targetItems.Clear();
        foreach (var item in items)
        {
            if (item.Kind is G4Item.EItemType.Positive or G4Item.EItemType.Negative)
            {
                _targetItems.Add(item);
            }
        }

        AddListener(EventName.CommandComplete, _onCommandComplete ??= OnCommandComplete);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onCommandComplete is not null)
        {
            RemoveListener(EventName.CommandComplete, _onCommandComplete);
        }

        _gameBoard?.Dispose();
    }

    private static void Play(string sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            Visitor.Audio?.Sound.Play(sound);
        }
    }

    private void Move(G4GameBoard.EDirection direction)
    {
        _gameBoard?.MovePlayer(direction);
        Play(moveAudio);
    }

    /// <summary>The solve check, then each positive and negative block marked by whether it stands on a result cell.</summary>
    private void OnCommandComplete()
    {
        CheckCanUnlock();
        foreach (var item in _targetItems)
        {
            item.MarkCorrect(IsResultCell(item.Row, item.Col));
        }
    }

    private bool IsResultCell(int row, int col)
    {
        foreach (var marker in resultArea)
        {
            if (marker.Row == row && marker.Col == col)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A block and the cell a reset puts it on.</summary>
    [Serializable]
    public sealed class ItemPositionInfo
    {
        public int row;
        public int col;
        public G4Item? item;
    }

    public static class EventName
    {
        public const string CommandComplete = "G4Game_CommandComplete";
    }
}
