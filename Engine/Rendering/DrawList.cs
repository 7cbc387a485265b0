namespace Engine;

/// <summary>
/// What a frame draws, in order: each camera's pass (by depth, then creation) followed by the
/// commands of the renderers it sees (by sorting layer, sorting order, farther first, creation).
/// The engine records it in the frame's draw step; the desktop host executes it and tests read it.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>The renderers drawn, in drawing order (a renderer seen by two cameras appears twice).</summary>
    public IEnumerable<Renderer> Renderers => commands.Select(RendererOf).OfType<Renderer>();

    /// <summary>The renderers drawn through <paramref name="camera"/>, in drawing order.</summary>
    public IEnumerable<Renderer> RenderersOf(Camera camera) =>
        commands.Where(c => CameraOf(c) == camera).Select(RendererOf).OfType<Renderer>();

    public void Add(DrawCommand command) => commands.Add(command);

    public void Clear() => commands.Clear();

    private static Renderer? RendererOf(DrawCommand command) => command switch
    {
        SpriteDrawCommand sprite => sprite.Renderer,
        TextDrawCommand text => text.Renderer,
        _ => null,
    };

    private static Camera? CameraOf(DrawCommand command) => command switch
    {
        CameraDrawCommand pass => pass.Camera,
        SpriteDrawCommand sprite => sprite.Camera,
        TextDrawCommand text => text.Camera,
        _ => null,
    };
}
