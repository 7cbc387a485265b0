using System.Numerics;

namespace Engine;

/// <summary>
/// Keyboard, mouse, touch and text input of the current frame, taken at the frame's start: every
/// query in one frame gives the same answer. A key or button pressed and released within one
/// frame counts as both down and up in that frame. Mouse buttons: 0 left, 1 right, 2 middle.
/// </summary>
public static class Input
{
    private static InputState State => EngineContext.Current.InputDevices;

    /// <summary>The mouse in screen pixels, origin bottom-left, y up; z is 0.</summary>
    public static Vector3 mousePosition => new(State.MousePosition, 0f);

    /// <summary>This frame's wheel movement; y positive away from the user.</summary>
    public static Vector2 mouseScrollDelta => State.ScrollDelta;

    public static int touchCount => State.Touches.Count;

    /// <summary>The printable characters typed this frame, in order.</summary>
    public static string inputString => State.TypedText;

    /// <summary>The text the input method is composing and has not yet committed; empty when none.</summary>
    public static string compositionString => State.Composition;

    /// <summary>True while the key is held (also in a frame where it was pressed and released).</summary>
    public static bool GetKey(KeyCode key) => State.Key(key).Pressed;

    /// <summary>True in the one frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => State.Key(key).Down;

    /// <summary>True in the one frame the key went up.</summary>
    public static bool GetKeyUp(KeyCode key) => State.Key(key).Up;

    /// <summary>True while the button is held; false for buttons other than 0, 1 and 2.</summary>
    public static bool GetMouseButton(int button) => State.MouseButton(button).Pressed;

    public static bool GetMouseButtonDown(int button) => State.MouseButton(button).Down;

    public static bool GetMouseButtonUp(int button) => State.MouseButton(button).Up;

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="touchCount"/> − 1) in the order the fingers came down.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no touch at that index.</exception>
    public static Touch GetTouch(int index)
    {
        var touches = State.Touches;
        if ((uint)index >= (uint)touches.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touches.Count} touches.");
        }

        return touches[index];
    }
}
