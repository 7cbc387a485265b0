using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A rectangle of cells of equal size. Its own world position is the top-left corner of cell (0, 0);
/// rows count downward and columns to the right.
/// </summary>
public class Grid : BaseObject
{
    [SerializeField]
    private Vector2 _cellSize = Vector2.One;

#pragma warning disable CS0649 // set from scene data
    [SerializeField]
    private int _rowNum;

    [SerializeField]
    private int _colNum;
#pragma warning restore CS0649

    public int RowNum => _rowNum;

    public int ColNum => _colNum;

    public float CellWidth => _cellSize.X;

    public float CellHeight => _cellSize.Y;

    /// <summary>The world centre of the cell, at the grid's z.</summary>
    public Vector3 GetPosition(int row, int col) => transform.position + GetLocalPosition(row, col) with { Z = 0f };

    /// <summary>The cell's centre measured from the grid's origin, with the grid's world z.</summary>
    public Vector3 GetLocalPosition(int row, int col) =>
        new(CellWidth * col + CellWidth / 2f, -(CellHeight * row + CellHeight / 2f), transform.position.Z);
}
