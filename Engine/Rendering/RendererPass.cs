namespace Engine;

/// <summary>
/// One camera's drawing of its renderers, handed to each renderer in turn: the renderer adds its
/// commands with what the recorder lists for them, and the pass puts on the clip and sorting key.
/// </summary>
internal sealed class RendererPass
{
    private readonly DrawList list;

    public RendererPass(DrawList list, Camera camera)
    {
        this.list = list;
        Camera = camera;
    }

    public Camera Camera { get; }

    /// <summary>Whether the renderer of the current turn added anything.</summary>
    public bool Drew { get; private set; }

    private Renderer Renderer { get; set; } = null!;

    private Rect? Clip { get; set; }

    private SortingKey SortingKey { get; set; }

    public void Begin(Renderer renderer, SortingKey sortingKey, Rect? clip)
    {
        Renderer = renderer;
        SortingKey = sortingKey;
        Clip = clip;
        Drew = false;
    }

    /// <summary>Adds a command; <paramref name="rect"/> is the screen area it covers, <paramref name="color"/> its final colour.</summary>
    public void Add(DrawCommand command, DrawItemKind kind, string? name, Rect rect, Color color)
    {
        list.Add(command with { Clip = Clip }, new DrawItem(kind, Renderer, Camera, name, rect, color, SortingKey, Clip));
        Drew = true;
    }
}
