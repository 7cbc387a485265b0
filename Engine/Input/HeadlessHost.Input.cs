using System.Numerics;

namespace Engine;

/// <summary>
/// Injected input: each call reports a device change that the next frame's input snapshot applies,
/// exactly as the desktop host's devices do. The <c>Click</c> and <c>Drag</c> forms also step the
/// frames they need.
/// </summary>
public sealed partial class HeadlessHost
{
    private InputState Devices => Context.InputDevices;

    public void PressKey(KeyCode key) => Devices.ReportKey(key, press: true);

    public void ReleaseKey(KeyCode key) => Devices.ReportKey(key, press: false);

    /// <summary>Press and release in the same next frame: the key is down and up in that frame.</summary>
    public void TapKey(KeyCode key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Moves the mouse to a screen position (pixels, origin bottom-left, y up).</summary>
    public void MoveMouse(Vector2 position) => Devices.ReportMousePosition(position);

    public void MoveMouse(float x, float y) => MoveMouse(new Vector2(x, y));

    /// <summary>0 left, 1 right, 2 middle; other buttons are ignored as a real mouse's would be.</summary>
    public void PressMouseButton(int button = 0) => Devices.ReportMouseButton(button, press: true);

    public void ReleaseMouseButton(int button = 0) => Devices.ReportMouseButton(button, press: false);

    /// <summary>Wheel movement for the next frame; y positive away from the user. Several calls add up.</summary>
    public void Scroll(Vector2 delta) => Devices.ReportScroll(delta);

    /// <summary>Characters typed before the next frame; control characters are left out, as keys carry them.</summary>
    public void TypeText(string text) => Devices.ReportText(text ?? string.Empty);

    /// <summary>The input method's uncommitted text from the next frame on; empty ends the composition.</summary>
    public void SetComposition(string text) => Devices.ReportComposition(text ?? string.Empty);

    /// <summary>A finger touches the screen; finger ids are 0 or more (negative ones are ignored).</summary>
    public void BeginTouch(int fingerId, Vector2 position) => Devices.ReportTouch(fingerId, TouchPhase.Began, position);

    public void MoveTouch(int fingerId, Vector2 position) => Devices.ReportTouch(fingerId, TouchPhase.Moved, position);

    public void EndTouch(int fingerId, Vector2 position) => Devices.ReportTouch(fingerId, TouchPhase.Ended, position);

    public void CancelTouch(int fingerId, Vector2 position) => Devices.ReportTouch(fingerId, TouchPhase.Canceled, position);

    /// <summary>Moves there and presses in one frame, releases in the next: two frames in all.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        MoveMouse(position);
        PressMouseButton(button);
        Step();
        ReleaseMouseButton(button);
        Step();
    }

    /// <summary>
    /// Presses at <paramref name="from"/> (one frame), moves to <paramref name="to"/> in
    /// <paramref name="moves"/> equal steps (a frame each), then releases there (one more frame).
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 1, int button = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(moves, 1);
        MoveMouse(from);
        PressMouseButton(button);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, (float)i / moves));
            Step();
        }

        ReleaseMouseButton(button);
        Step();
    }

    partial void AttachInput()
    {
        _ = Context.InputDevices;
        _ = Context.EventRouting;
    }
}
