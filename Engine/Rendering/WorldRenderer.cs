namespace Engine;

/// <summary>
/// The cameras and renderers of one context, in creation order, and the world draw list built from
/// them in the frame's draw step.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();

    public WorldRenderer(EngineContext context)
    {
        context.Loop.Draw.Add("world draw list", Rebuild);
    }

    /// <summary>The draw list of the last draw step.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Every camera made in this context, in creation order (destroyed ones until the next draw).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public void Register(Camera camera) => cameras.Add(camera);

    public void Register(Renderer renderer) => renderers.Add(renderer);

    public void Rebuild()
    {
        cameras.RemoveAll(c => c.IsDestroyed);
        renderers.RemoveAll(r => r.IsDestroyed);
        DrawList.Clear();

        // Stable sorts keep creation order among equals.
        foreach (var camera in cameras.Where(c => c.isActiveAndEnabled && c.orthographicSize > 0f).OrderBy(c => c.depth).ToList())
        {
            DrawList.Add(new CameraDrawCommand(camera, camera.clearFlags, camera.backgroundColor));
            foreach (var renderer in InDrawingOrder(camera))
                Guard.Run(renderer, camera, (r, c) => r.AddDrawCommands(c, DrawList));
        }
    }

    private IEnumerable<Renderer> InDrawingOrder(Camera camera) => renderers
        .Where(r => r.isActiveAndEnabled && camera.Sees(r.sceneObject.layer))
        .Select(r => (Renderer: r, Depth: camera.WorldToScreenPoint(r.transform.position).Z))
        .OrderBy(e => e.Renderer.sortingLayerID)
        .ThenBy(e => e.Renderer.sortingOrder)
        .ThenByDescending(e => e.Depth)
        .Select(e => e.Renderer)
        .ToList();
}
