using Vector2 = System.Numerics.Vector2;
using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Input;

/// <summary>
/// Hands the window's keyboard, mouse and text input (with the input method's composition) to the
/// engine. Keys, text and mouse buttons arrive as events, so a key or button pressed and released
/// between two frames is still seen; the mouse's position and wheel are read once per frame (the
/// buttons too where SDL's events cannot be watched). Window positions go through the letterbox,
/// the one place where top-left y-down becomes the engine's bottom-left y-up.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    /// <summary>One notch of a mouse wheel in MonoGame's wheel units.</summary>
    private const float WheelNotch = 120f;

    private readonly GameWindow window;
    private readonly InputState devices;
    private readonly bool buttonsFromEvents;
    private MouseState previous;

    public DesktopInput(GameWindow window, EngineContext context)
    {
        this.window = window;
        devices = context.InputDevices;
        previous = Mouse.GetState(window);
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
        window.TextInput += OnTextInput;
        buttonsFromEvents = SdlEventWatch.Start(context);
    }

    /// <summary>Reports the mouse as it is now; call once per frame before the engine's tick.</summary>
    public void PollMouse(in Letterbox letterbox)
    {
        var mouse = Mouse.GetState(window);
        devices.ReportWindowMousePosition(letterbox, mouse.X, mouse.Y);
        if (!buttonsFromEvents)
        {
            ReportButton(0, mouse.LeftButton, previous.LeftButton);
            ReportButton(1, mouse.RightButton, previous.RightButton);
            ReportButton(2, mouse.MiddleButton, previous.MiddleButton);
        }
        var wheel = new Vector2(
            (mouse.HorizontalScrollWheelValue - previous.HorizontalScrollWheelValue) / WheelNotch,
            (mouse.ScrollWheelValue - previous.ScrollWheelValue) / WheelNotch);
        if (wheel != Vector2.Zero)
            devices.ReportScroll(wheel);
        previous = mouse;
    }

    public void Dispose()
    {
        window.KeyDown -= OnKeyDown;
        window.KeyUp -= OnKeyUp;
        window.TextInput -= OnTextInput;
        SdlEventWatch.Stop();
    }

    private void ReportButton(int button, ButtonState now, ButtonState before)
    {
        if (now != before)
            devices.ReportMouseButton(button, now == ButtonState.Pressed);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => ReportKey(e.Key, press: true);

    private void OnKeyUp(object? sender, InputKeyEventArgs e) => ReportKey(e.Key, press: false);

    private void ReportKey(Keys key, bool press)
    {
        if (KeyMap.TryGet(key, out var code))
            devices.ReportKey(code, press);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e) => devices.ReportText(e.Character.ToString());
}
