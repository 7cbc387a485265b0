namespace Engine;

/// <summary>
/// One entry of a GUI layout: the size it asks for (its style's padding included for groups), whether
/// it takes the room left over along each axis, its children when it is a group, and the rectangle
/// the layout gave it (GUI coordinates). Entries are kept and reused from frame to frame.
/// </summary>
internal sealed class GuiLayoutEntry
{
    public readonly List<GuiLayoutEntry> Children = new();

    public GuiEntryKind Kind;
    public GuiStyle? Style;
    public float Width;
    public float Height;
    public bool ExpandWidth;
    public bool ExpandHeight;
    public Rect Rect;

    /// <summary>A scroll view's bar styles, whose fixed sizes are the bars' thickness.</summary>
    public GuiStyle? HorizontalBar;

    public GuiStyle? VerticalBar;

    public bool IsGroup => Kind is GuiEntryKind.Vertical or GuiEntryKind.Horizontal or GuiEntryKind.ScrollView;

    public void Reset(GuiEntryKind kind, GuiStyle? style, float width, float height, bool expandWidth, bool expandHeight)
    {
        Children.Clear();
        Kind = kind;
        Style = style;
        Width = width;
        Height = height;
        ExpandWidth = expandWidth;
        ExpandHeight = expandHeight;
        Rect = default;
        HorizontalBar = null;
        VerticalBar = null;
    }
}
