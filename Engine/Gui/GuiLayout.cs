using System.Numerics;

namespace Engine;

/// <summary>
/// Controls placed by the GUI's layout, for code inside <see cref="IOnGui.OnGui"/>: each asks for
/// its text's size plus its style's padding, and groups stack what they hold (vertical) or put it
/// side by side (horizontal); controls stretch across the room their group gives. Texts take the
/// engine's rich-text tags (&lt;color=…&gt;, &lt;b&gt;, &lt;i&gt;, &lt;size=…&gt;).
/// </summary>
public static class GuiLayout
{
    private static GuiSystem System
    {
        get
        {
            var gui = EngineContext.Current.Gui;
            gui.RequirePass();
            return gui;
        }
    }

    /// <summary>Opens a group that stacks its content; a style draws its background and pads it.</summary>
    public static void BeginVertical(GuiStyle? style = null) => BeginGroup(GuiEntryKind.Vertical, style);

    /// <summary>Opens a vertical group in the skin's style of that name ("Box", say).</summary>
    public static void BeginVertical(string styleName) => BeginVertical(Gui.skin.GetStyle(styleName));

    public static void EndVertical() => System.Layout.End();

    /// <summary>Opens a group that puts its content side by side.</summary>
    public static void BeginHorizontal(GuiStyle? style = null) => BeginGroup(GuiEntryKind.Horizontal, style);

    public static void BeginHorizontal(string styleName) => BeginHorizontal(Gui.skin.GetStyle(styleName));

    public static void EndHorizontal() => System.Layout.End();

    public static void Label(string text, GuiStyle? style = null)
    {
        var gui = System;
        style ??= gui.Skin.label;
        if (Place(gui, text, style) is { } rect)
        {
            gui.Draw(GuiDrawKind.Label, rect, text ?? string.Empty, style);
        }
    }

    /// <summary>A box with a text, drawn in the skin's box style unless told.</summary>
    public static void Box(string text, GuiStyle? style = null)
    {
        var gui = System;
        style ??= gui.Skin.box;
        if (Place(gui, text, style) is { } rect)
        {
            gui.Draw(GuiDrawKind.Box, rect, text ?? string.Empty, style);
        }
    }

    /// <summary>True in the frame of a release inside the button after a press inside it.</summary>
    public static bool Button(string text, GuiStyle? style = null)
    {
        var gui = System;
        style ??= gui.Skin.button;
        var id = gui.NextControlId();
        if (Place(gui, text, style) is not { } rect)
        {
            return false;
        }

        var clicked = gui.Click(id, rect, out var held);
        gui.Draw(GuiDrawKind.Button, rect, text ?? string.Empty, style, on: held);
        return clicked;
    }

    /// <summary>A tick box with a text; a click on it gives the other value.</summary>
    public static bool Toggle(bool value, string text, GuiStyle? style = null)
    {
        var gui = System;
        style ??= gui.Skin.toggle;
        var id = gui.NextControlId();
        var box = DrawListGuiBackend.ToggleBoxSize(style) + style.padding.left;
        if (Place(gui, text, style, extraWidth: box) is not { } rect)
        {
            return value;
        }

        if (gui.Click(id, rect, out _))
        {
            value = !value;
        }

        gui.Draw(GuiDrawKind.Toggle, rect, text ?? string.Empty, style, on: value);
        return value;
    }

    /// <summary>A one-line text field: a press in it takes the typed text (Backspace removes the last character), a press elsewhere lets go.</summary>
    public static string TextField(string text, GuiStyle? style = null)
    {
        var gui = System;
        style ??= gui.Skin.textField;
        text ??= string.Empty;
        var id = gui.NextControlId();
        if (Place(gui, text.Length > 0 ? text : " ", style) is not { } rect)
        {
            return text;
        }

        if (gui.Enabled && gui.MouseDown)
        {
            if (gui.IsHover(rect))
            {
                gui.KeyboardControl = id;
            }
            else if (gui.KeyboardControl == id)
            {
                gui.KeyboardControl = 0;
            }
        }

        var focused = gui.Enabled && gui.KeyboardControl == id;
        if (focused)
        {
            if (gui.Backspace && text.Length > 0)
            {
                text = text[..^1];
            }

            text += gui.Typed;
        }

        gui.Cover(rect);
        gui.Draw(GuiDrawKind.TextField, rect, text, style, on: focused);
        return text;
    }

    /// <summary>A slider between <paramref name="min"/> and <paramref name="max"/>: a press on it, and a drag, set the value under the mouse.</summary>
    public static float HorizontalSlider(float value, float min, float max, GuiStyle? style = null)
    {
        var gui = System;
        style ??= gui.Skin.horizontalSlider;
        var id = gui.NextControlId();
        if (Place(gui, string.Empty, style) is not { } rect)
        {
            return value;
        }

        gui.Click(id, rect, out var held);
        if (held && rect.width > rect.height)
        {
            var share = Math.Clamp((gui.Mouse.X - rect.x - rect.height * 0.5f) / (rect.width - rect.height), 0f, 1f);
            value = min + share * (max - min);
        }

        var shown = max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        gui.Draw(GuiDrawKind.HorizontalSlider, rect, string.Empty, style, value: shown);
        return value;
    }

    /// <summary>Room of <paramref name="pixels"/> along the group's direction.</summary>
    public static void Space(float pixels)
    {
        var gui = System;
        gui.Layout.Add(GuiEntryKind.Space, null, pixels, pixels, expandWidth: false, expandHeight: false);
    }

    /// <summary>
    /// Opens a view that shows its content through a window of the room it is given (it takes the
    /// height left over in its group): the wheel over it and a drag on it scroll the content, within
    /// the content's ends. Bars show where the content is longer than the view. Gives the new position.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 position, GuiStyle? horizontalBarStyle = null, GuiStyle? verticalBarStyle = null) =>
        BeginScrollView(position, null, horizontalBarStyle, verticalBarStyle);

    /// <summary>A scroll view with a background style and the skin's bars.</summary>
    public static Vector2 BeginScrollView(Vector2 position, GuiStyle background) => BeginScrollView(position, background, null, null);

    public static void EndScrollView()
    {
        var gui = System;
        gui.Layout.End();
        gui.Layout.End();
        if (gui.ScrollViews.Count == 0)
        {
            return;
        }

        var (id, view, pushed) = gui.ScrollViews[^1];
        gui.ScrollViews.RemoveAt(gui.ScrollViews.Count - 1);
        if (!pushed)
        {
            return;
        }

        gui.PopFrame();

        // A press on the view that no control inside took starts a drag of the content.
        if (gui.Enabled && gui.MouseDown && gui.ActiveControl == 0 && gui.IsHover(view))
        {
            gui.ActiveControl = id;
        }
    }

    private static Vector2 BeginScrollView(Vector2 position, GuiStyle? background, GuiStyle? horizontalBarStyle, GuiStyle? verticalBarStyle)
    {
        var gui = System;
        horizontalBarStyle ??= gui.Skin.horizontalScrollbar;
        verticalBarStyle ??= gui.Skin.verticalScrollbar;
        var id = gui.NextControlId();
        var view = gui.Layout.Add(GuiEntryKind.ScrollView, background, 0f, 0f, expandWidth: true, expandHeight: true);
        var content = gui.Layout.Add(GuiEntryKind.Vertical, null, 0f, 0f, expandWidth: true, expandHeight: false);
        if (gui.Laying && view is not null)
        {
            view.HorizontalBar = horizontalBarStyle;
            view.VerticalBar = verticalBarStyle;
        }

        if (gui.Laying || view is null || content is null)
        {
            gui.ScrollViews.Add((id, default, false));
            return position;
        }

        var rect = gui.Placed(view);
        var padding = background?.padding;
        var inner = new Rect(rect.x + (padding?.left ?? 0), rect.y + (padding?.top ?? 0),
            Math.Max(0f, rect.width - (padding?.horizontal ?? 0)), Math.Max(0f, rect.height - (padding?.vertical ?? 0)));
        var contentSize = new Vector2(content.Width, content.Height);
        var bars = GuiScrollBars.For(view, inner, contentSize);
        if (gui.Enabled && gui.IsHover(rect))
        {
            position -= new Vector2(-gui.Scroll.X, gui.Scroll.Y) * GuiSystem.ScrollStep;
        }

        if (gui.ActiveControl == id && gui.MouseHeld)
        {
            position -= gui.MouseDelta;
        }

        position = Vector2.Clamp(position, Vector2.Zero, bars.MaxScroll(contentSize));
        gui.Cover(rect);
        if (background is not null)
        {
            gui.Draw(GuiDrawKind.Box, rect, string.Empty, background);
        }

        DrawBars(gui, bars, position, contentSize, horizontalBarStyle, verticalBarStyle);
        var clip = gui.Clip is { } outer ? GuiSystem.Intersection(outer, bars.View) : bars.View;
        gui.ScrollViews.Add((id, clip, true));
        gui.PushFrame(gui.Offset - position, clip);
        return position;
    }

    private static void DrawBars(GuiSystem gui, GuiScrollBars bars, Vector2 position, Vector2 content, GuiStyle horizontal, GuiStyle vertical)
    {
        if (bars.ShowsHorizontal)
        {
            gui.Draw(GuiDrawKind.HorizontalScrollbar, bars.HorizontalBar, string.Empty, horizontal,
                value: position.X / content.X, extent: bars.View.width / content.X);
        }

        if (bars.ShowsVertical)
        {
            gui.Draw(GuiDrawKind.VerticalScrollbar, bars.VerticalBar, string.Empty, vertical,
                value: position.Y / content.Y, extent: bars.View.height / content.Y);
        }
    }

    private static void BeginGroup(GuiEntryKind kind, GuiStyle? style)
    {
        var gui = System;
        var group = gui.Layout.Add(kind, style, 0f, 0f, expandWidth: true, expandHeight: false);
        if (!gui.Laying && group is not null && style is not null)
        {
            gui.Draw(GuiDrawKind.Box, gui.Placed(group), string.Empty, style);
        }
    }

    /// <summary>First run: asks for the text's size plus padding (a fixed size wins) plus margin. Second run: where it was placed, or null.</summary>
    private static Rect? Place(GuiSystem gui, string? text, GuiStyle style, float extraWidth = 0f)
    {
        var size = gui.Text.Measure(text ?? string.Empty, style);
        var width = (style.fixedWidth > 0f ? style.fixedWidth : size.X + style.padding.horizontal + extraWidth) + style.margin.horizontal;
        var height = (style.fixedHeight > 0f ? style.fixedHeight : size.Y + style.padding.vertical) + style.margin.vertical;
        var entry = gui.Layout.Add(GuiEntryKind.Control, style, width, height, expandWidth: style.fixedWidth <= 0f, expandHeight: false);
        return gui.Laying || entry is null ? null : gui.Placed(entry);
    }
}
