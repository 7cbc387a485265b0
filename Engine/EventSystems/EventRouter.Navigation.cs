using System.Numerics;

namespace Engine;

/// <summary>
/// Keys to the selected object: update selected every frame, Enter (either key) submits, Escape
/// cancels and the arrow keys move. Nothing is sent while nothing is selected.
/// </summary>
internal sealed partial class EventRouter
{
    private static readonly (KeyCode Key, MoveDirection Direction, Vector2 Vector)[] arrows =
    {
        (KeyCode.LeftArrow, MoveDirection.Left, new Vector2(-1f, 0f)),
        (KeyCode.RightArrow, MoveDirection.Right, new Vector2(1f, 0f)),
        (KeyCode.UpArrow, MoveDirection.Up, new Vector2(0f, 1f)),
        (KeyCode.DownArrow, MoveDirection.Down, new Vector2(0f, -1f)),
    };

    private void ProcessNavigation(InputState input)
    {
        var target = Selected;
        if (target is null)
        {
            return;
        }

        ExecuteEvents.Execute(target, new BaseEventData(), EventKind.UpdateSelected);
        if (input.Key(KeyCode.Return).Down || input.Key(KeyCode.KeypadEnter).Down)
        {
            ExecuteEvents.Execute(Selected, new BaseEventData(), EventKind.Submit);
        }

        if (input.Key(KeyCode.Escape).Down)
        {
            ExecuteEvents.Execute(Selected, new BaseEventData(), EventKind.Cancel);
        }

        foreach (var (key, direction, vector) in arrows)
        {
            if (input.Key(key).Down)
            {
                ExecuteEvents.Execute(Selected, new AxisEventData() { moveDir = direction, moveVector = vector }, EventKind.Move);
            }
        }
    }
}
