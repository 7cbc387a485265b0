using System.Numerics;

namespace Engine;

/// <summary>
/// Where a scroll view's bars go: a bar appears along an axis only when the content is longer than
/// the view along it, and each bar takes its thickness (its style's fixed size) from the view.
/// </summary>
internal readonly record struct GuiScrollBars(Rect View, bool ShowsHorizontal, bool ShowsVertical, Rect HorizontalBar, Rect VerticalBar)
{
    private const float DefaultThickness = 14f;

    public static GuiScrollBars For(GuiLayoutEntry view, Rect inner, Vector2 content)
    {
        var across = view.VerticalBar is { fixedWidth: > 0f } vertical ? vertical.fixedWidth : DefaultThickness;
        var down = view.HorizontalBar is { fixedHeight: > 0f } horizontal ? horizontal.fixedHeight : DefaultThickness;
        var showsVertical = content.Y > inner.height;
        var showsHorizontal = content.X > inner.width - (showsVertical ? across : 0f);
        showsVertical |= showsHorizontal && content.Y > inner.height - down;
        var shown = new Rect(
            inner.x,
            inner.y,
            Math.Max(0f, inner.width - (showsVertical ? across : 0f)),
            Math.Max(0f, inner.height - (showsHorizontal ? down : 0f)));
        return new GuiScrollBars(
            shown,
            showsHorizontal,
            showsVertical,
            new Rect(shown.x, shown.yMax, shown.width, down),
            new Rect(shown.xMax, shown.y, across, shown.height));
    }

    /// <summary>The furthest the content can scroll along each axis.</summary>
    public Vector2 MaxScroll(Vector2 content) =>
        new(Math.Max(0f, content.X - View.width), Math.Max(0f, content.Y - View.height));
}
