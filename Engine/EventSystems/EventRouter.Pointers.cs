using System.Numerics;

namespace Engine;

/// <summary>
/// Pointer routing: each frame the mouse (one pointer per button, sharing one ray cast) and every
/// touch are cast against the scene, and enter and exit, down, up, click, drag, drop and scroll
/// events are sent from what they hit.
/// </summary>
internal sealed partial class EventRouter
{
    /// <summary>The mouse's left button; the right is −2, the middle −3.</summary>
    public const int MouseLeftId = -1;

    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<RaycastResult> hits = new();

    /// <summary>Fingers lifted last frame: their data is kept one frame, so code can still ask where the tap landed.</summary>
    private readonly List<int> liftedFingers = new();

    public bool IsPointerOverUI(int pointerId) =>
        pointers.TryGetValue(pointerId, out var data) && IsOverUI(data);

    public bool IsAnyPointerOverUI()
    {
        foreach (var data in pointers.Values)
        {
            if (IsOverUI(data))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsOverUI(PointerEventData data) =>
        data.pointerCurrentRaycast.isValid && data.pointerCurrentRaycast.module!.castsUI;

    private static int MouseId(int button) => MouseLeftId - button;

    private void ProcessTouches(InputState input)
    {
        foreach (var finger in liftedFingers)
        {
            pointers.Remove(finger);
        }

        liftedFingers.Clear();
        foreach (var touch in input.Touches)
        {
            var data = Pointer(touch.fingerId, PointerButton.Left);
            if (touch.phase == TouchPhase.Began)
            {
                data.position = touch.position;
            }

            Aim(data, touch.position, onScreen: true);
            UpdateHover(data);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Press(data);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    MoveWhilePressed(data);
                    Release(data);
                    UpdateHover(data, forceExit: true);
                    liftedFingers.Add(touch.fingerId);
                    break;
                default:
                    MoveWhilePressed(data);
                    break;
            }
        }
    }

    private void ProcessMouse(InputState input)
    {
        var left = Pointer(MouseLeftId, PointerButton.Left);
        Aim(left, input.MousePosition, input.MouseOnScreen);
        UpdateHover(left);
        for (var button = 0; button < InputState.MouseButtonCount; button++)
        {
            var data = button == 0 ? left : Pointer(MouseId(button), (PointerButton)button);
            if (button != 0)
            {
                data.position = left.position;
                data.delta = left.delta;
                data.pointerCurrentRaycast = left.pointerCurrentRaycast;
            }

            ProcessButton(data, input.MouseButton(button));
        }

        left.scrollDelta = input.ScrollDelta;
        if (left.scrollDelta != Vector2.Zero)
        {
            ExecuteEvents.ExecuteHierarchy(left.pointerCurrentRaycast.sceneObject, left, EventKind.Scroll);
        }
    }

    /// <summary>A button held since last frame moves first, so a move and a release in one frame still drag.</summary>
    private void ProcessButton(PointerEventData data, ButtonFrame state)
    {
        if (state.WasHeld)
        {
            MoveWhilePressed(data);
            if (state.Up)
            {
                Release(data);
            }

            if (state.Down)
            {
                Press(data);
            }

            return;
        }

        if (state.Down)
        {
            Press(data);
        }

        if (state.Up)
        {
            Release(data);
        }
    }

    private PointerEventData Pointer(int pointerId, PointerButton button)
    {
        if (!pointers.TryGetValue(pointerId, out var data))
        {
            data = new PointerEventData() { pointerId = pointerId, button = button };
            pointers[pointerId] = data;
        }

        data.Reset();
        return data;
    }

    /// <summary>Moves the pointer and casts at its new position; a pointer off the screen hits nothing.</summary>
    private void Aim(PointerEventData data, Vector2 position, bool onScreen)
    {
        data.delta = position - data.position;
        data.position = position;
        hits.Clear();

        // A press on what the immediate GUI drew last frame is the GUI's, never the scene's or the UI's.
        if (onScreen && !context.GuiCovers(position))
        {
            RaycastAll(data, hits);
        }

        data.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
    }
}
