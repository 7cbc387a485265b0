namespace Engine;

/// <summary>
/// The immediate-mode GUI's state and windows, for code inside <see cref="IOnGui.OnGui"/>.
/// Coordinates are screen pixels with the origin top-left and y down, the one exception to the
/// engine's convention. The state below is reset before each component's call.
/// </summary>
public static class Gui
{
    private static GuiSystem System => EngineContext.Current.Gui;

    /// <summary>The skin controls are drawn with; setting null puts back the default skin.</summary>
    public static GuiSkin skin
    {
        get => System.Skin;
        set => System.Skin = value;
    }

    /// <summary>Tints every element, background and text.</summary>
    public static Color color
    {
        get => System.Color;
        set => System.Color = value;
    }

    /// <summary>Tints the texts.</summary>
    public static Color contentColor
    {
        get => System.ContentColor;
        set => System.ContentColor = value;
    }

    /// <summary>Tints the backgrounds.</summary>
    public static Color backgroundColor
    {
        get => System.BackgroundColor;
        set => System.BackgroundColor = value;
    }

    /// <summary>While false, controls are drawn faded and do not react.</summary>
    public static bool enabled
    {
        get => System.Enabled;
        set => System.Enabled = value;
    }

    /// <summary>
    /// A window with a title bar: <paramref name="content"/> runs inside it with its own layout area
    /// (the window less its style's padding) and is cut to it. Gives the window's rectangle, moved
    /// by a drag of its <see cref="DragWindow(Rect)"/> handle; store it for the next frame.
    /// </summary>
    public static Rect Window(int id, Rect rect, Action<int> content, string title)
    {
        ArgumentNullException.ThrowIfNull(content);
        var gui = System;
        gui.RequirePass();
        if (!gui.Laying && gui.DraggedWindow == gui.WindowKey(id) && gui.MouseHeld)
        {
            rect.position += gui.MouseDelta;
        }

        var style = gui.Skin.window;
        var inner = new Rect(rect.x + style.padding.left, rect.y + style.padding.top,
            Math.Max(0f, rect.width - style.padding.horizontal), Math.Max(0f, rect.height - style.padding.vertical));
        var moved = gui.Layout.BeginRoot(inner);
        if (!gui.Laying)
        {
            gui.Draw(GuiDrawKind.Window, rect, title ?? string.Empty, style);
            gui.Cover(rect);
        }

        var (outerWindow, outerKey) = (gui.CurrentWindow, gui.CurrentWindowKey);
        gui.CurrentWindow = rect;
        gui.CurrentWindowKey = gui.WindowKey(id);
        gui.PushFrame(moved, gui.Clip is { } clip ? GuiSystem.Intersection(clip, rect) : rect);
        try
        {
            content(id);
        }
        finally
        {
            gui.PopFrame();
            (gui.CurrentWindow, gui.CurrentWindowKey) = (outerWindow, outerKey);
            gui.Layout.EndRoot();
        }

        return rect;
    }

    /// <summary>
    /// Inside a window's content: a press in <paramref name="handle"/> (window coordinates) that no
    /// control took starts dragging the window; it follows the mouse until the release.
    /// </summary>
    public static void DragWindow(Rect handle)
    {
        var gui = System;
        gui.RequirePass();
        if (gui.Laying || gui.CurrentWindow is not { } window)
        {
            return;
        }

        var area = GuiSystem.Intersection(new Rect(window.x + handle.x, window.y + handle.y, handle.width, handle.height), window);
        if (gui.Enabled && gui.MouseDown && gui.ActiveControl == 0 && area.Contains(gui.Mouse))
        {
            gui.ActiveControl = GuiSystem.WindowDragControl;
            gui.DraggedWindow = gui.CurrentWindowKey;
        }
    }

    /// <summary>The whole window is the drag handle.</summary>
    public static void DragWindow() => DragWindow(new Rect(0f, 0f, float.MaxValue / 4f, float.MaxValue / 4f));
}
