using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// The input devices as the frame sees them. Devices (the desktop host, or a test through the
/// headless host) report changes at any time, from any thread; the reports are applied together
/// at the start of the next frame, so the whole frame reads one consistent state.
/// </summary>
internal sealed class InputState
{
    public const int MouseButtonCount = 3;

    private readonly object gate = new();
    private readonly ButtonFrame[] keys = new ButtonFrame[Enum.GetValues<KeyCode>().Length];
    private readonly ButtonFrame[] buttons = new ButtonFrame[MouseButtonCount];
    private readonly TouchTracker touches = new();

    private readonly List<(KeyCode Key, bool Press)> pendingKeys = new();
    private readonly List<(int Button, bool Press)> pendingButtons = new();
    private readonly List<TouchReport> pendingTouches = new();
    private readonly StringBuilder pendingText = new();
    private Vector2 pendingScroll;
    private Vector2? pendingMousePosition;
    private bool pendingMouseOnScreen = true;
    private string? pendingComposition;
    private bool pendingMouse;

    public InputState(EngineContext context)
    {
        context.Loop.InputSnapshot.Add("input snapshot", Snapshot);
    }

    public Vector2 MousePosition { get; private set; }

    /// <summary>Set once the mouse has reported anything; until then there is no mouse pointer to route.</summary>
    public bool MousePresent { get; private set; }

    /// <summary>False while the mouse is outside the virtual screen (in the window's bars): it then hits nothing.</summary>
    public bool MouseOnScreen { get; private set; } = true;

    public Vector2 ScrollDelta { get; private set; }

    /// <summary>The printable characters typed this frame.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>The text being composed by the input method; empty when none is.</summary>
    public string Composition { get; private set; } = string.Empty;

    public IReadOnlyList<Touch> Touches => touches.Current;

    public ButtonFrame Key(KeyCode key) => (uint)key < (uint)keys.Length ? keys[(int)key] : default;

    public ButtonFrame MouseButton(int button) => (uint)button < MouseButtonCount ? buttons[button] : default;

    public void ReportKey(KeyCode key, bool press)
    {
        if ((uint)key >= (uint)keys.Length || key == KeyCode.None)
        {
            return;
        }

        lock (gate)
        {
            pendingKeys.Add((key, press));
        }
    }

    public void ReportMouseButton(int button, bool press)
    {
        if ((uint)button >= MouseButtonCount)
        {
            return;
        }

        lock (gate)
        {
            pendingButtons.Add((button, press));
            pendingMouse = true;
        }
    }

    public void ReportMousePosition(Vector2 position, bool onScreen = true)
    {
        lock (gate)
        {
            pendingMousePosition = onScreen ? position : pendingMousePosition;
            pendingMouseOnScreen = onScreen;
            pendingMouse = true;
        }
    }

    /// <summary>
    /// A mouse position as the window reports it (origin top-left, y down), mapped through the
    /// letterbox into the virtual screen; in the bars the mouse is off the screen.
    /// </summary>
    public void ReportWindowMousePosition(in Letterbox letterbox, float windowX, float windowY)
    {
        var onScreen = letterbox.TryWindowToScreen(windowX, windowY, out var screen);
        ReportMousePosition(screen, onScreen);
    }

    public void ReportScroll(Vector2 delta)
    {
        lock (gate)
        {
            pendingScroll += delta;
            pendingMouse = true;
        }
    }

    /// <summary>Control characters (backspace, return, tab...) are left out: editors read those as keys.</summary>
    public void ReportText(string text)
    {
        lock (gate)
        {
            foreach (var character in text)
            {
                if (!char.IsControl(character))
                {
                    pendingText.Append(character);
                }
            }
        }
    }

    public void ReportComposition(string text)
    {
        lock (gate)
        {
            pendingComposition = text;
        }
    }

    /// <summary>Finger ids are 0 or more: negative ids belong to the mouse buttons' pointers, and the lowest integer means "no pointer" to callers.</summary>
    public void ReportTouch(int fingerId, TouchPhase phase, Vector2 position)
    {
        if (fingerId < 0)
        {
            return;
        }

        lock (gate)
        {
            pendingTouches.Add(new TouchReport(fingerId, phase, position));
        }
    }

    private void Snapshot()
    {
        lock (gate)
        {
            ApplyButtons(keys, pendingKeys, k => (int)k);
            ApplyButtons(buttons, pendingButtons, b => b);
            touches.Snapshot(pendingTouches);
            pendingTouches.Clear();

            MousePresent |= pendingMouse;
            pendingMouse = false;
            MousePosition = pendingMousePosition ?? MousePosition;
            MouseOnScreen = pendingMouseOnScreen;
            pendingMousePosition = null;
            ScrollDelta = pendingScroll;
            pendingScroll = Vector2.Zero;
            TypedText = pendingText.ToString();
            pendingText.Clear();
            Composition = pendingComposition ?? Composition;
            pendingComposition = null;
        }
    }

    private static void ApplyButtons<T>(ButtonFrame[] states, List<(T Which, bool Press)> reports, Func<T, int> index)
    {
        for (var i = 0; i < states.Length; i++)
        {
            states[i].BeginFrame();
        }

        foreach (var (which, press) in reports)
        {
            states[index(which)].Apply(press);
        }

        reports.Clear();
    }
}
