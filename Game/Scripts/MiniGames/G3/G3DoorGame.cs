using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The sliding-block door: chained blocks dragged one cell at a time on a small board (the rule is
/// <see cref="G3GameBoard.CanMove"/>). An accepted move slides the block for 0.3 s, during which drag
/// steps are ignored, and then checks whether every answer cell holds a block. A move refused because a
/// chained block would be left behind blinks the over-stretched links red twice. Nothing is saved:
/// every visit starts from the scene's layout.
/// </summary>
public class G3DoorGame : MiniGame
{
    private const float SlideTime = 0.3f;
    private const float HeldScale = 1.1f;
    private const int BlinkMilliseconds = 100;
    private const string OffBoardError = "A block stands on a cell that the board or its layout lacks; it is left out of the board: ";
    private const string AnswerOffBoardError = "An answer cell lies outside the board, so the door can never open: ";

    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    public int rowNum;

    public int colNum;

    public G3ItemLayout? layout;

    public G3Item[] items = [];

    public ItemInfo[] answers = [];

    /// <summary>Played on each accepted move; empty for none.</summary>
    public string slideAudio = string.Empty;

    private readonly List<Line> _failTempLines = [];

    private G3GameBoard _board = new(0, 0);
    private G3Item? _current;
    private bool _busy;
    private CancellationTokenSource? _blink;
    private Action? _complete;

    /// <summary>Whether a block is sliding.</summary>
    public bool Busy => _busy;

    /// <summary>The board, made when the panel starts.</summary>
    public G3GameBoard Board => _board;

    /// <summary>The block being dragged; none when idle.</summary>
    public G3Item? Current => _current;

    /// <summary>Takes the block on the cell as the dragged one and lifts it; an empty cell changes nothing.</summary>
    public void SetCurrent(int row, int col)
    {
        if (_board.Get(row, col) is not { } item)
        {
            return;
        }

        _current = item;
        item.ScaleTo(HeldScale, SlideTime);
    }

    /// <summary>Puts the held block down and releases it.</summary>
    public void ClearCurrent()
    {
        if (_current is null)
        {
            return;
        }

        _current.ScaleTo(1f, SlideTime);
        _current = null;
    }

    public G3GameBoard.EMoveErrorCode CanMove(int toRow, int toCol) => _board.CanMove(_current, toRow, toCol);

    /// <summary>Slides the held block onto the cell when the rule allows it; a refusal for a chained block blinks the stretched links.</summary>
    public bool TryMoveTo(int toRow, int toCol)
    {
        var result = CanMove(toRow, toCol);
        if (result != G3GameBoard.EMoveErrorCode.Success)
        {
            if (result == G3GameBoard.EMoveErrorCode.ConnectDistance)
            {
                OnMoveFailWithBecauseDistance(toRow, toCol);
            }

            return false;
        }

        var item = _current!;
        _board.Move(item, toRow, toCol);
        if (!string.IsNullOrEmpty(slideAudio))
        {
            Visitor.Audio?.Sound.Play(slideAudio);
        }

        RefreshPosition(item);
        return true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _board = new G3GameBoard(rowNum, colNum);
        foreach (var item in items)
        {
            if (item is null)
            {
                continue;
            }

            if (layout?.Get(item.row, item.col) is null || !_board.Set(item.row, item.col, item))
            {
                Log.Error(OffBoardError + item.name + " (" + item.row + "," + item.col + ")", this);
            }
        }

        foreach (var answer in answers)
        {
            if (!_board.Contains(answer.row, answer.col))
            {
                Log.Error(AnswerOffBoardError + "(" + answer.row + "," + answer.col + ")", this);
            }
        }
    }

    /// <summary>Solved when every answer cell holds a block, whatever its colour.</summary>
    protected override bool CanUnlock()
    {
        foreach (var answer in answers)
        {
            if (_board.Get(answer.row, answer.col) is null)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _blink?.Cancel();
        _blink?.Dispose();
        _blink = null;
    }

    /// <summary>Whitens the previous refusal's links, cancels its blink and blinks the links the move would stretch.</summary>
    private void OnMoveFailWithBecauseDistance(int toRow, int toCol)
    {
        if (DestroyToken.IsCancellationRequested)
        {
            return;
        }

        Paint(White);
        _blink?.Cancel();
        _blink?.Dispose();
        _blink = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        GetFailLine(toRow, toCol, _failTempLines);
        Blink(_blink.Token).Forget();
    }

    /// <summary>The held block's links whose other block would end more than one row or column from the target.</summary>
    private void GetFailLine(int toRow, int toCol, List<Line> result)
    {
        result.Clear();
        if (_current is null)
        {
            return;
        }

        if (_current.HeadItem is { } head && _current.headLine is { } headLine && !_board.CanMoveWith(head, toRow, toCol))
        {
            result.Add(headLine);
        }

        if (_current.TailItem is { } tail && _current.tailLine is { } tailLine && !_board.CanMoveWith(tail, toRow, toCol))
        {
            result.Add(tailLine);
        }
    }

    /// <summary>Red and white twice, 100 ms each, on game time; ends silently when cancelled.</summary>
    private async Task Blink(CancellationToken token)
    {
        try
        {
            for (var i = 0; i < 2; i++)
            {
                Paint(Red);
                await GameTask.DelayMilliseconds(BlinkMilliseconds, token);
                Paint(White);
                await GameTask.DelayMilliseconds(BlinkMilliseconds, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void Paint(Color color)
    {
        foreach (var line in _failTempLines)
        {
            if (IsAlive(line))
            {
                line.ChangeColor(color);
            }
        }
    }

    /// <summary>Slides the block onto its cell's point; the solve check follows the slide.</summary>
    private void RefreshPosition(G3Item item)
    {
        _busy = true;
        var target = layout?.Get(item.row, item.col);
        if (target is null)
        {
            Complete();
            return;
        }

        item.transform.MoveTo(target.position, SlideTime).OnComplete(_complete ??= Complete);
    }

    private void Complete()
    {
        _busy = false;
        CheckCanUnlock();
    }

    /// <summary>An answer cell, with the colour authored for it (not compared).</summary>
    [Serializable]
    public class ItemInfo
    {
        public int row;

        public int col;

        public G3Item.EBlockColor color = G3Item.EBlockColor.Red;
    }
}
