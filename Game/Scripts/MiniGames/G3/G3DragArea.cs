using System.Numerics;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The drag surface of the sliding-block board. The press takes the block on the cell nearest to the
/// finger; each drag step, unless a block is sliding, tries to move it to the cell then nearest; the
/// release puts it down.
/// </summary>
public class G3DragArea : TarnDragArea
{
    public G3DoorGame? game;

    public G3ItemLayout? layout;

    protected override void OnDragBeginHandle(Vector2 fingerPos, Vector2 startPos)
    {
        base.OnDragBeginHandle(fingerPos, startPos);
        if (game is not null && NearestCell(fingerPos) is { } cell)
        {
            game.SetCurrent(cell.row, cell.col);
        }
    }

    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
        base.OnDragMoveHandle(fingerPos, delta);
        if (game is null || game.Busy)
        {
            return;
        }

        if (NearestCell(fingerPos) is { } cell)
        {
            game.TryMoveTo(cell.row, cell.col);
        }
    }

    protected override void OnDragEndHandle(Vector2 fingerPos)
    {
        base.OnDragEndHandle(fingerPos);
        game?.ClearCurrent();
    }

    private G3ItemLayout.PosPoint? NearestCell(Vector2 fingerPos) => layout?.GetNearestByPosition(GetWorldPos(fingerPos));
}
