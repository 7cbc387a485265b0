using System.Numerics;

namespace Engine;

/// <summary>
/// The immediate-mode GUI of one engine context. Components implementing <see cref="IOnGui"/> join
/// when first enabled; in the frame's GUI step (after drawing) each started, enabled one runs its
/// <see cref="IOnGui.OnGui"/> twice: a layout run, then an input-and-draw run, with the GUI state
/// (skin, colours, enabled) reset before each call. Input is the mouse's left button, wheel and
/// typed text of the frame, in GUI coordinates: screen pixels, origin top-left, y down. The
/// rectangles of windows and interactive controls drawn in a step take the presses of the next
/// frame away from the event system. With no such component the step does nothing.
/// </summary>
internal sealed class GuiSystem
{
    /// <summary>Pixels a scroll view moves per wheel notch.</summary>
    public const float ScrollStep = 40f;

    /// <summary>The control id a window drag holds.</summary>
    public const int WindowDragControl = -1;

    private readonly EngineContext context;
    private readonly List<Behaviour> owners = new();
    private readonly DrawListGuiBackend drawListBackend;
    private readonly List<(Vector2 Offset, Rect? Clip)> frames = new();
    private readonly GuiLayoutTree layout = new();
    private List<Rect> covering = new();
    private List<Rect> coveringNext = new();
    private GuiSkin? defaultSkin;
    private GuiSkin? skin;
    private Vector2 lastMouse;
    private int ownerIndex;
    private int controlCounter;
    private bool hooked;

    public GuiSystem(EngineContext context)
    {
        this.context = context;
        drawListBackend = new DrawListGuiBackend(context.Screen);
        Backend = drawListBackend;
    }

    public IGuiBackend Backend { get; set; }

    /// <summary>What the engine's back end drew in the last GUI step.</summary>
    public DrawList DrawList => drawListBackend.DrawList;

    public GuiLayoutTree Layout => layout;

    /// <summary>The scroll views open in the running call: their control id, visible rectangle and whether they moved the frame.</summary>
    public List<(int Id, Rect View, bool Pushed)> ScrollViews { get; } = new();

    public GuiText Text { get; } = new();

    public GuiSkin DefaultSkin => defaultSkin ??= new GuiSkin { name = "Default" };

    public GuiSkin Skin
    {
        get => skin ??= DefaultSkin;
        set => skin = value ?? DefaultSkin;
    }

    public Color Color { get; set; } = Color.white;

    public Color ContentColor { get; set; } = Color.white;

    public Color BackgroundColor { get; set; } = Color.white;

    public bool Enabled { get; set; } = true;

    /// <summary>Inside a component's <see cref="IOnGui.OnGui"/>.</summary>
    public bool InPass { get; private set; }

    public bool Laying => layout.Laying;

    public Vector2 Mouse { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public bool MouseDown { get; private set; }

    public bool MouseUp { get; private set; }

    public bool MouseHeld { get; private set; }

    public Vector2 Scroll { get; private set; }

    public string Typed { get; private set; } = string.Empty;

    public bool Backspace { get; private set; }

    /// <summary>The control holding the mouse since its press (0 none); released with the button.</summary>
    public int ActiveControl { get; set; }

    /// <summary>The text field taking typed text (0 none).</summary>
    public int KeyboardControl { get; set; }

    /// <summary>The window being dragged: the index of the component that draws it, and its id.</summary>
    public (int Owner, int Id)? DraggedWindow { get; set; }

    /// <summary>The window whose content runs, with its key.</summary>
    public Rect? CurrentWindow { get; set; }

    public (int Owner, int Id) CurrentWindowKey { get; set; }

    /// <summary>Window ids are the drawing component's own: two components may both draw a window 0.</summary>
    public (int Owner, int Id) WindowKey(int id) => (ownerIndex, id);

    /// <summary>Added to every laid-out rectangle: the area's move since layout and the scroll views' positions.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>What the windows and scroll views around leave visible.</summary>
    public Rect? Clip { get; private set; }

    public void Register(Behaviour owner)
    {
        if (!hooked)
        {
            hooked = true;
            context.Loop.Gui.Add("immediate GUI", Run);
        }

        owners.Add(owner);
    }

    /// <summary>Whether a window or interactive control drawn in the last GUI step covers the point (screen pixels, y up).</summary>
    public bool Covers(Vector2 screenPoint)
    {
        var point = new Vector2(screenPoint.X, context.Screen.Height - screenPoint.Y);
        foreach (var rect in covering)
        {
            if (rect.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <exception cref="InvalidOperationException">Called outside a GUI pass.</exception>
    public void RequirePass()
    {
        if (!InPass)
        {
            throw new InvalidOperationException("GUI controls are drawn only inside IOnGui.OnGui, which the engine calls in its GUI step.");
        }
    }

    /// <summary>The next control's id; both runs of a pass hand out the same ids in the same order.</summary>
    public int NextControlId() => (ownerIndex + 1) * 1_000_000 + ++controlCounter;

    public Rect Placed(GuiLayoutEntry entry) => new(entry.Rect.x + Offset.X, entry.Rect.y + Offset.Y, entry.Rect.width, entry.Rect.height);

    public bool IsHover(Rect rect) => rect.Contains(Mouse) && (Clip is not { } clip || clip.Contains(Mouse));

    public void PushFrame(Vector2 offset, Rect? clip)
    {
        frames.Add((Offset, Clip));
        Offset = offset;
        Clip = clip;
    }

    public void PopFrame()
    {
        (Offset, Clip) = frames[^1];
        frames.RemoveAt(frames.Count - 1);
    }

    /// <summary>
    /// A press-and-release control: it takes a press inside it while no other control holds the
    /// mouse, and is clicked when the release that follows lands inside it.
    /// </summary>
    public bool Click(int id, Rect rect, out bool held)
    {
        var hover = IsHover(rect);
        if (Enabled && MouseDown && hover && ActiveControl == 0)
        {
            ActiveControl = id;
        }

        held = ActiveControl == id && MouseHeld;
        var clicked = false;
        if (MouseUp && ActiveControl == id)
        {
            clicked = hover;
            ActiveControl = 0;
        }

        Cover(rect);
        return clicked;
    }

    public void Draw(GuiDrawKind kind, Rect rect, string text, GuiStyle style, bool on = false, float value = 0f, float extent = 0f) =>
        Backend.Draw(new GuiDrawCall(kind, rect, text, style)
        {
            Color = Color,
            ContentColor = ContentColor,
            BackgroundColor = BackgroundColor,
            Enabled = Enabled,
            On = on,
            Value = value,
            Extent = extent,
            Clip = Clip,
        });

    /// <summary>The visible part of the rectangle takes the next frame's presses.</summary>
    public void Cover(Rect rect)
    {
        var visible = Clip is { } clip ? Intersection(rect, clip) : rect;
        if (visible.width > 0f && visible.height > 0f)
        {
            coveringNext.Add(visible);
        }
    }

    public static Rect Intersection(Rect a, Rect b)
    {
        var xMin = Math.Max(a.xMin, b.xMin);
        var yMin = Math.Max(a.yMin, b.yMin);
        return new Rect(xMin, yMin, Math.Max(0f, Math.Min(a.xMax, b.xMax) - xMin), Math.Max(0f, Math.Min(a.yMax, b.yMax) - yMin));
    }

    private void Run()
    {
        coveringNext.Clear();
        Backend.BeginFrame();
        if (!ReferenceEquals(Backend, drawListBackend))
        {
            drawListBackend.BeginFrame();
        }

        ReadInput();
        layout.BeginFrame();
        RunPass(laying: true);
        RunPass(laying: false);
        if (MouseUp)
        {
            ActiveControl = 0;
            DraggedWindow = null;
        }

        (covering, coveringNext) = (coveringNext, covering);
        owners.RemoveAll(static owner => owner.IsDestroyed);
    }

    private void RunPass(bool laying)
    {
        layout.BeginRun(laying);
        for (var i = 0; i < owners.Count; i++)
        {
            var owner = owners[i];
            if (!owner.Updatable)
            {
                continue;
            }

            BeginOwner(i);
            Guard.Run(owner, static o => ((IOnGui)o).OnGui());
            EndOwner();
        }
    }

    private void BeginOwner(int index)
    {
        ownerIndex = index;
        controlCounter = 0;
        skin = DefaultSkin;
        Color = Color.white;
        ContentColor = Color.white;
        BackgroundColor = Color.white;
        Enabled = true;
        CurrentWindow = null;
        frames.Clear();
        ScrollViews.Clear();
        Clip = null;
        Offset = layout.BeginRoot(new Rect(0f, 0f, context.Screen.Width, context.Screen.Height));
        InPass = true;
    }

    /// <summary>Areas left open by a call that threw are closed here.</summary>
    private void EndOwner()
    {
        while (layout.OpenRootCount > 0)
        {
            layout.EndRoot();
        }

        InPass = false;
        frames.Clear();
        Offset = Vector2.Zero;
        Clip = null;
    }

    private void ReadInput()
    {
        var input = context.InputDevices;
        Mouse = new Vector2(input.MousePosition.X, context.Screen.Height - input.MousePosition.Y);
        MouseDelta = Mouse - lastMouse;
        lastMouse = Mouse;
        var button = input.MouseButton(0);
        MouseDown = button.Down;
        MouseUp = button.Up;
        MouseHeld = button.Held;
        Scroll = input.ScrollDelta;
        Typed = input.TypedText;
        Backspace = input.Key(KeyCode.Backspace).Down;
    }
}
