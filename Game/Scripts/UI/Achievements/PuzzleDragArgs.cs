namespace Tarn.Game.UI.Achievements;

/// <summary>A piece was released on the board: its id and the slot it lies on, -1 for none.</summary>
public readonly struct PuzzleDragArgs
{
    public readonly string puzzleID;

    public readonly int index;

    public PuzzleDragArgs(string puzzleID, int index)
    {
        this.puzzleID = puzzleID;
        this.index = index;
    }
}
