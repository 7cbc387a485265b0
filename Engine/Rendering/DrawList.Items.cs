namespace Engine;

/// <summary>The recorder's side of the draw list: what was drawn, per camera and canvas, in drawing order.</summary>
public sealed partial class DrawList
{
    private readonly List<DrawItem> items = new();

    /// <summary>
    /// Whether the draw step lists what it draws as <see cref="Items"/>: on in the headless host, where
    /// tests read them; the desktop host turns it off, and then the items stay empty.
    /// </summary>
    public bool RecordsItems { get; set; } = true;

    /// <summary>Every item drawn this frame, in drawing order.</summary>
    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>Adds a command that draws something, with what the recorder lists for it.</summary>
    public void Add(DrawCommand command, DrawItem item)
    {
        commands.Add(command);
        items.Add(item);
    }

    /// <summary>
    /// Adds a freshly made command of <paramref name="source"/>, cut to <paramref name="clip"/>; its
    /// item is made only while the list records items.
    /// </summary>
    internal void AddDrawn(DrawCommand command, DrawItemKind kind, Component source, Component group, string? name, Rect rect, Color color,
        SortingKey sortingKey, Rect? clip)
    {
        if (RecordsItems)
            Add(command with { Clip = clip }, new DrawItem(kind, source, group, name, rect, color, sortingKey, clip));
        else
            commands.Add(command with { Clip = clip });
    }

    /// <summary>
    /// Adds the kept command of <paramref name="slot"/>, filled again for this step, cut to
    /// <paramref name="clip"/>; its item is made only while the list records items, and only when it
    /// differs from the one the slot recorded last.
    /// </summary>
    internal void AddKept<TCommand>(DrawSlots<TCommand>.Slot slot, DrawItemKind kind, Component source, Component group, string? name, Rect rect,
        Color color, SortingKey sortingKey, Rect? clip) where TCommand : DrawCommand, IKeptDrawCommand<TCommand>
    {
        slot.Command.Clip = clip;
        var command = slot.Take(keepShown: RecordsItems);
        if (!RecordsItems)
        {
            commands.Add(command);
            return;
        }
        if (slot.Item is not { } item || !item.Is(kind, source, group, name, rect, color, sortingKey, clip))
            slot.Item = new DrawItem(kind, source, group, name, rect, color, sortingKey, clip);
        Add(command, slot.Item);
    }

    /// <summary>Adds a command that draws several items (a light buffer and its lights).</summary>
    public void Add(DrawCommand command, IEnumerable<DrawItem> drawn)
    {
        commands.Add(command);
        items.AddRange(drawn);
    }

    /// <summary>Whether <paramref name="target"/> (a component, or any component of an object) was drawn.</summary>
    public bool IsDrawn(EngineObject target) => items.Exists(i => i.IsOf(target));

    /// <summary>
    /// Whether both were drawn and every item of <paramref name="first"/> came before every item of
    /// <paramref name="second"/>, so the second shows on top wherever they meet.
    /// </summary>
    public bool DrawnBefore(EngineObject first, EngineObject second)
    {
        var lastOfFirst = items.FindLastIndex(i => i.IsOf(first));
        var firstOfSecond = items.FindIndex(i => i.IsOf(second));
        return lastOfFirst >= 0 && firstOfSecond >= 0 && lastOfFirst < firstOfSecond;
    }

    /// <summary>The items drawn for one camera or canvas, in drawing order.</summary>
    public IEnumerable<DrawItem> ItemsOf(Component cameraOrCanvas) => items.Where(i => ReferenceEquals(i.Group, cameraOrCanvas));

    /// <summary>The items drawn by <paramref name="target"/> (a component, or the components of an object).</summary>
    public IEnumerable<DrawItem> ItemsFor(EngineObject target) => items.Where(i => i.IsOf(target));
}
