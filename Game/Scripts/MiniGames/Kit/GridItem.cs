using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>
/// An object standing on one cell of <see cref="_grid"/> that moves from cell to cell, at once or
/// gliding over <see cref="_smoothMoveTime"/> seconds of game time. With
/// <see cref="EGridAlignment.WorldPosition"/> it takes the cell's world centre; with
/// <see cref="EGridAlignment.LocalPosition"/> the cell's offset from the grid's origin becomes its
/// local x and y (for items under the grid's object), its local z kept. It stands where the scene
/// put it until its owner calls <see cref="SetPosition"/>, except that a scene load places it once
/// on its cell (the validate notice, standing in for the editor having placed it).
/// </summary>
public class GridItem : BaseObject
{
    public enum EGridAlignment
    {
        WorldPosition = 0,
        LocalPosition = 1,
    }

#pragma warning disable CS0649 // set from scene data
    [SerializeField]
    private Grid? _grid;

    [SerializeField]
    private EGridAlignment _alignment;
#pragma warning restore CS0649

    [SerializeField]
    private int _row;

    [SerializeField]
    private int _col;

    [SerializeField]
    private float _smoothMoveTime = 0.3f;

    public EGridAlignment Alignment => _alignment;

    public int Row => _row;

    public int Col => _col;

    /// <summary>
    /// Moves the item to the cell: false, with nothing changed, for a cell outside the grid (or no
    /// grid). An immediate move has placed the item and run <see cref="OnPositionChange"/> and then
    /// <paramref name="onComplete"/> before it returns; a smooth one runs them when the glide ends.
    /// </summary>
    public bool SetPosition(int row, int col, Action? onComplete = null, bool smoothMove = false)
    {
        if (_grid is null || row < 0 || col < 0 || row >= _grid.RowNum || col >= _grid.ColNum)
        {
            return false;
        }

        (_row, _col) = (row, col);
        ResetPosition(smoothMove, onComplete);
        return true;
    }

    /// <summary>The place of the item's cell in the terms of its alignment: the world centre, or the offset from the grid's origin.</summary>
    public Vector3 GetGridPosition() => _alignment switch
    {
        EGridAlignment.WorldPosition => _grid!.GetPosition(_row, _col),
        EGridAlignment.LocalPosition => _grid!.GetLocalPosition(_row, _col),
        _ => throw new ArgumentOutOfRangeException(nameof(_alignment), _alignment, "A grid item's alignment is WorldPosition or LocalPosition."),
    };

    /// <summary>Runs once the item stands on its new cell, before the mover's completion.</summary>
    protected virtual void OnPositionChange()
    {
    }

    protected override void OnValidate()
    {
        if (IsAlive(_grid))
        {
            ResetPosition(smoothMove: false, onComplete: null);
        }
    }

    private void ResetPosition(bool smoothMove, Action? onComplete)
    {
        var target = GetGridPosition();
        var local = _alignment == EGridAlignment.LocalPosition;
        if (local)
        {
            target.Z = transform.localPosition.Z;
        }

        if (smoothMove)
        {
            var glide = local ? transform.LocalMoveTo(target, _smoothMoveTime) : transform.MoveTo(target, _smoothMoveTime);
            glide.OnComplete(() => Placed(onComplete));
            return;
        }

        if (local)
        {
            transform.localPosition = target;
        }
        else
        {
            transform.position = target;
        }

        Placed(onComplete);
    }

    private void Placed(Action? onComplete)
    {
        OnPositionChange();
        onComplete?.Invoke();
    }
}
