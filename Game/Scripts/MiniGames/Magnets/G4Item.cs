using System.Numerics;
using Engine;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>
/// A block of the magnet board, standing on a cell of its grid. A block on a result cell pulses
/// (scale 1, then endlessly to 0.7 and back, 0.5 s each way); moved off, it returns to full size. A
/// reset shrinks it away, places it on its start cell at once and grows it back; until it is placed
/// <see cref="IsPlacing"/> is set and its row and column are still those of its old cell.
/// </summary>
public class G4Item : GridItem, IG4Block
{
    private const float MarkTime = 0.5f;
    private const float UnmarkTime = 0.3f;
    private const float PulseScale = 0.7f;
    private const float ResetTime = 0.5f;

    public enum EItemType
    {
        Player = 1,
        Wall = 2,
        Positive = 3,
        Negative = 4,
        Result = 5,
    }

    public EItemType itemType = EItemType.Wall;

    private bool _correct;
    private Sequence? _sequence;
    private Tween? _tweener;

    public EItemType Kind => itemType;

    /// <summary>The block stands on a result cell and shows it.</summary>
    public bool Correct => _correct;

    /// <summary>A reset has shrunk the block away and not yet placed it on its start cell.</summary>
    public bool IsPlacing { get; private set; }

    /// <summary>Starts the pulse when the block comes onto a result cell, or brings it back to full size when it leaves one; nothing when the mark stays.</summary>
    public void MarkCorrect(bool correct)
    {
        if (correct == _correct)
        {
            return;
        }

        _correct = correct;
        KillMarks();
        if (correct)
        {
            _tweener = transform.ScaleTo(1f, MarkTime).OnComplete(Pulse);
        }
        else
        {
            _tweener = transform.ScaleTo(1f, UnmarkTime);
        }
    }

    /// <summary>Shrinks the block away in 0.5 s, places it at once on the cell, and grows it back in 0.5 s.</summary>
    public void PlayReset(int row, int col)
    {
        _correct = false;
        KillMarks();
        IsPlacing = true;
        _sequence = Tween.Sequence()
            .Append(transform.ScaleTo(Vector3.Zero, ResetTime))
            .AppendCallback(() =>
            {
                SetPosition(row, col);
                IsPlacing = false;
            })
            .Append(transform.ScaleTo(Vector3.One, ResetTime));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        KillMarks();
    }

    private void Pulse() => _tweener = transform.ScaleTo(PulseScale, MarkTime).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Stops the running mark animations where they stand; a glide between cells goes on.</summary>
    private void KillMarks()
    {
        _sequence?.Kill();
        _tweener?.Kill();
        _sequence = null;
        _tweener = null;
    }
}
