using System.Numerics;

namespace Engine;

/// <summary>
/// The two runs of a GUI pass over the same calls. In the first (<see cref="Laying"/>) each layout
/// call adds an entry to the open group; when an area's calls end, the sizes are summed bottom-up
/// and rectangles handed out top-down: a vertical group stacks its children, a horizontal one puts
/// them side by side, and the room left over goes in equal shares to the children that expand along
/// that axis. In the second run each call takes, in order, the rectangle of the entry it made. A
/// call that does not match its entry ends the area's drawing for this frame. Entries, roots and
/// their lists are reused, so an unchanged GUI allocates nothing.
/// </summary>
internal sealed class GuiLayoutTree
{
    private readonly List<GuiLayoutEntry> entries = new();
    private readonly List<GuiLayoutRoot> roots = new();
    private readonly List<GuiLayoutRoot> openRoots = new();
    private readonly List<GuiLayoutEntry> openGroups = new();
    private readonly GuiLayoutRoot staleRoot = new() { Stale = true };
    private int entriesUsed;
    private int rootsUsed;
    private int rootCursor;

    public bool Laying { get; private set; }

    public int OpenRootCount => openRoots.Count;

    public void BeginFrame()
    {
        entriesUsed = 0;
        rootsUsed = 0;
    }

    public void BeginRun(bool laying)
    {
        Laying = laying;
        rootCursor = 0;
        openRoots.Clear();
        openGroups.Clear();
    }

    /// <summary>Opens the layout of an area; in the second run, gives how far the area moved since the first.</summary>
    public Vector2 BeginRoot(Rect area)
    {
        if (Laying)
        {
            var root = NewRoot();
            root.Area = area;
            root.Group = NewEntry(GuiEntryKind.Vertical, null, 0f, 0f, true, true);
            openRoots.Add(root);
            openGroups.Add(root.Group);
            return Vector2.Zero;
        }

        var laid = rootCursor < rootsUsed ? roots[rootCursor++] : staleRoot;
        laid.Cursor = 0;
        openRoots.Add(laid);
        return area.position - laid.Area.position;
    }

    public void EndRoot()
    {
        var root = openRoots[^1];
        openRoots.RemoveAt(openRoots.Count - 1);
        if (!Laying)
        {
            return;
        }

        while (openGroups.Count > 0 && !ReferenceEquals(openGroups[^1], root.Group))
        {
            openGroups.RemoveAt(openGroups.Count - 1);
        }

        openGroups.RemoveAt(openGroups.Count - 1);
        Measure(root.Group);
        Place(root.Group, root.Area);
    }

    /// <summary>
    /// First run: adds an entry (a group stays open until <see cref="End"/>) and gives it, so the
    /// caller may add to what it asks for. Second run: the entry laid out for the call, or null when
    /// the calls no longer match.
    /// </summary>
    public GuiLayoutEntry? Add(GuiEntryKind kind, GuiStyle? style, float width, float height, bool expandWidth, bool expandHeight)
    {
        var root = openRoots[^1];
        if (Laying)
        {
            var entry = NewEntry(kind, style, width, height, expandWidth, expandHeight);
            openGroups[^1].Children.Add(entry);
            root.Sequence.Add(entry);
            if (entry.IsGroup)
            {
                openGroups.Add(entry);
            }

            return entry;
        }

        if (root.Stale || root.Cursor >= root.Sequence.Count || root.Sequence[root.Cursor].Kind != kind)
        {
            root.Stale = true;
            return null;
        }

        return root.Sequence[root.Cursor++];
    }

    /// <summary>Closes the open group; the area's own top group is never closed by it.</summary>
    public void End()
    {
        if (Laying && openRoots.Count > 0 && openGroups.Count > 0 && !ReferenceEquals(openGroups[^1], openRoots[^1].Group))
        {
            openGroups.RemoveAt(openGroups.Count - 1);
        }
    }

    private static void Measure(GuiLayoutEntry group)
    {
        float along = 0f, across = 0f;
        var vertical = group.Kind != GuiEntryKind.Horizontal;
        foreach (var child in group.Children)
        {
            if (child.IsGroup)
            {
                Measure(child);
            }

            group.ExpandHeight |= child.ExpandHeight && group.Kind != GuiEntryKind.ScrollView;
            along += vertical ? child.Height : child.Width;
            if (child.Kind != GuiEntryKind.Space)
            {
                across = Math.Max(across, vertical ? child.Width : child.Height);
            }
        }

        var padding = group.Style?.padding;
        var width = (vertical ? across : along) + (padding?.horizontal ?? 0);
        var height = (vertical ? along : across) + (padding?.vertical ?? 0);
        if (group.Kind == GuiEntryKind.ScrollView)
        {
            // A scroll view asks for its content's width and takes whatever height it is given.
            group.Width = width;
            group.Height = padding?.vertical ?? 0;
            return;
        }

        group.Width = width;
        group.Height = height;
    }

    private static void Place(GuiLayoutEntry entry, Rect rect)
    {
        if (!entry.IsGroup)
        {
            // A control's size includes its margin; its rectangle does not.
            var margin = entry.Kind == GuiEntryKind.Control ? entry.Style?.margin : null;
            entry.Rect = margin is null ? rect : new Rect(rect.x + margin.left, rect.y + margin.top,
                Math.Max(0f, rect.width - margin.horizontal), Math.Max(0f, rect.height - margin.vertical));
            return;
        }

        entry.Rect = rect;

        var padding = entry.Style?.padding;
        var inner = new Rect(
            rect.x + (padding?.left ?? 0),
            rect.y + (padding?.top ?? 0),
            Math.Max(0f, rect.width - (padding?.horizontal ?? 0)),
            Math.Max(0f, rect.height - (padding?.vertical ?? 0)));
        switch (entry.Kind)
        {
            case GuiEntryKind.Horizontal:
                PlaceAcross(entry, inner);
                break;
            case GuiEntryKind.ScrollView:
                PlaceScrolled(entry, inner);
                break;
            default:
                PlaceDown(entry, inner);
                break;
        }
    }

    private static void PlaceDown(GuiLayoutEntry group, Rect inner)
    {
        float total = 0f;
        var expanders = 0;
        foreach (var child in group.Children)
        {
            total += child.Height;
            expanders += child.ExpandHeight ? 1 : 0;
        }

        var share = expanders > 0 && inner.height > total ? (inner.height - total) / expanders : 0f;
        var y = inner.y;
        foreach (var child in group.Children)
        {
            var height = child.Height + (child.ExpandHeight ? share : 0f);
            var width = child.ExpandWidth ? Math.Max(inner.width, 0f) : child.Width;
            Place(child, new Rect(inner.x, y, width, height));
            y += height;
        }
    }

    private static void PlaceAcross(GuiLayoutEntry group, Rect inner)
    {
        float total = 0f;
        var expanders = 0;
        foreach (var child in group.Children)
        {
            total += child.Width;
            expanders += child.ExpandWidth ? 1 : 0;
        }

        var share = expanders > 0 && inner.width > total ? (inner.width - total) / expanders : 0f;
        var x = inner.x;
        foreach (var child in group.Children)
        {
            var width = child.Width + (child.ExpandWidth ? share : 0f);
            var height = child.ExpandHeight ? Math.Max(inner.height, child.Height) : child.Height;
            Place(child, new Rect(x, inner.y, width, height));
            x += width;
        }
    }

    /// <summary>The content sits at the view's top-left, at least as wide as the view; scrolling moves it when drawn.</summary>
    private static void PlaceScrolled(GuiLayoutEntry view, Rect inner)
    {
        if (view.Children.Count == 0)
        {
            return;
        }

        var content = view.Children[0];
        var bars = GuiScrollBars.For(view, inner, new Vector2(content.Width, content.Height));
        Place(content, new Rect(inner.x, inner.y, Math.Max(content.Width, bars.View.width), content.Height));
    }

    private GuiLayoutRoot NewRoot()
    {
        if (rootsUsed == roots.Count)
        {
            roots.Add(new GuiLayoutRoot());
        }

        var root = roots[rootsUsed++];
        root.Sequence.Clear();
        root.Stale = false;
        root.Cursor = 0;
        return root;
    }

    private GuiLayoutEntry NewEntry(GuiEntryKind kind, GuiStyle? style, float width, float height, bool expandWidth, bool expandHeight)
    {
        if (entriesUsed == entries.Count)
        {
            entries.Add(new GuiLayoutEntry());
        }

        var entry = entries[entriesUsed++];
        entry.Reset(kind, style, width, height, expandWidth, expandHeight);
        return entry;
    }
}
