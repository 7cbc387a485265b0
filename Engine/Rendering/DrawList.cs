namespace Engine;

/// <summary>
/// What a frame draws, in order: each camera's pass (by depth, then creation) followed by the
/// commands of the renderers it sees (by sorting layer, sorting order, farther first, creation).
/// The engine records it in the frame's draw step; the desktop host executes it and tests read it,
/// through the commands or through the recorded <see cref="Items"/>.
/// </summary>
public sealed partial class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>The renderers drawn, in drawing order (a renderer seen by two cameras appears twice).</summary>
    public IEnumerable<Renderer> Renderers => RenderersIn(items);

    /// <summary>The renderers drawn through <paramref name="camera"/>, in drawing order.</summary>
    public IEnumerable<Renderer> RenderersOf(Camera camera) => RenderersIn(ItemsOf(camera));

    /// <summary>Adds a command that draws no item of its own (a camera's pass, a light buffer).</summary>
    public void Add(DrawCommand command) => commands.Add(command);

    public void Clear()
    {
        commands.Clear();
        items.Clear();
    }

    /// <summary>A renderer that drew several items in a row (a skeleton of several textures) counts once.</summary>
    private static IEnumerable<Renderer> RenderersIn(IEnumerable<DrawItem> drawn)
    {
        DrawItem? previous = null;
        foreach (var item in drawn)
        {
            if (item.Source is Renderer renderer && !(previous is not null && ReferenceEquals(previous.Source, renderer) && ReferenceEquals(previous.Group, item.Group)))
                yield return renderer;
            previous = item;
        }
    }
}
