using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;

namespace Tarn.Samples;

/// <summary>The path puzzle's touch surface: a left press touches the cell under it, each drag move the cell under the finger kept inside the rectangle.</summary>
public sealed class DragAreaF0A : TarnDragArea
{
    public GameF0A? game;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsAlive(game) && IsLeftMouse(eventData))
        {
            game.OnPress(GetWorldPos(eventData.position));
        }
    }

    protected override void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
        if (!IsAlive(game))
        {
            return;
        }

        var world = GetWorldPos(fingerPos);
        RestricInRect(ref world);
        game.DragMove(world);
    }
}
