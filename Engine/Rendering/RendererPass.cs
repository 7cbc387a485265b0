namespace Engine;

/// <summary>
/// One camera's drawing of its renderers, handed to each renderer in turn: the renderer adds its
/// commands with what the recorder lists for them, and the pass puts on the clip and sorting key.
/// </summary>
internal sealed class RendererPass
{
    private DrawList list = null!;

    /// <summary>Sets the pass up for one camera's drawing; the frame's draw step uses one pass for every camera.</summary>
    public void Reset(DrawList drawList, Camera camera, int drawStep)
    {
        list = drawList;
        Camera = camera;
        Projection = new CameraProjection(camera);
        DrawStep = drawStep;
    }

    public Camera Camera { get; private set; } = null!;

    /// <summary>The camera's world-to-screen mapping for this pass.</summary>
    public CameraProjection Projection { get; private set; }

    /// <summary>Which draw step this pass belongs to; renderers that keep their commands start over when it changes.</summary>
    public int DrawStep { get; private set; }

    /// <summary>Whether the renderer of the current turn added anything.</summary>
    public bool Drew { get; private set; }

    private Renderer Renderer { get; set; } = null!;

    private Rect? Clip { get; set; }

    private SortingKey SortingKey { get; set; }

    /// <summary>The part of the view the current renderer may draw into: the viewport, cut to its clips.</summary>
    public Rect Shown { get; private set; }

    public void Begin(Renderer renderer, SortingKey sortingKey, Rect? clip, Rect shown)
    {
        Renderer = renderer;
        SortingKey = sortingKey;
        Clip = clip;
        Shown = shown;
        Drew = false;
    }

    /// <summary>Whether a world box reaches into <paramref name="shown"/>; a box without extent always counts as in it.</summary>
    public bool Shows(Bounds box, Rect shown)
    {
        if (box.size.X == 0f && box.size.Y == 0f)
            return true;
        var (low, high) = Projection.ScreenBox(box);
        return high.X >= shown.xMin && low.X <= shown.xMax && high.Y >= shown.yMin && low.Y <= shown.yMax;
    }

    /// <summary>Adds a command; <paramref name="rect"/> is the screen area it covers, <paramref name="color"/> its final colour.</summary>
    public void Add(DrawCommand command, DrawItemKind kind, string? name, Rect rect, Color color)
    {
        list.AddDrawn(command, kind, Renderer, group: Camera, name, rect, color, SortingKey, Clip);
        Drew = true;
    }

    /// <summary>Adds the kept command of <paramref name="slot"/>, filled by the renderer for this pass.</summary>
    public void Add<TCommand>(DrawSlots<TCommand>.Slot slot, DrawItemKind kind, string? name, Rect rect, Color color)
        where TCommand : DrawCommand, IKeptDrawCommand<TCommand>
    {
        list.AddKept(slot, kind, Renderer, group: Camera, name, rect, color, SortingKey, Clip);
        Drew = true;
    }
}
