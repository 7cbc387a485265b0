using System.Numerics;

namespace Engine;

/// <summary>
/// The cameras, renderers and lights of one context, in creation order, and the draw list built from
/// them in the frame's draw step: each camera's pass, its renderers in drawing order, its light
/// buffer, then what other modules draw for that camera (its canvases); after every camera, what
/// they draw over all cameras (overlay canvases). Renderers outside a camera's view or wholly clipped
/// away are left out; whether any camera drew a renderer is its visibility.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly EngineContext context;
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<Light2D> lights = new();
    private readonly List<SpriteClip> clips = new();
    private readonly List<Action<Camera, DrawList>> cameraDrawers = new();
    private readonly List<Action<DrawList>> overlayDrawers = new();

    // Scratch of the frame's draw step and of camera look-ups, kept so they allocate nothing for their own bookkeeping.
    private readonly List<Camera> drawingCameras = new();
    private readonly List<Camera> foundCameras = new();
    private readonly RendererPass framePass = new();
    private int drawStep;

    public WorldRenderer(EngineContext context)
    {
        this.context = context;
        context.Loop.Draw.Add("world draw list", Rebuild);
    }

    /// <summary>Counts the frame's draw steps; what keeps its commands between frames starts over when it changes.</summary>
    public int DrawStep => drawStep;

    /// <summary>The draw list of the last draw step.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Every camera made in this context, in creation order (destroyed ones until the next draw).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public void Register(Camera camera) => cameras.Add(camera);

    /// <summary>The camera's place in creation order: of cameras of equal depth, the higher one draws later.</summary>
    public int CreationPlace(Camera camera) => cameras.IndexOf(camera);

    public void Register(Renderer renderer) => renderers.Add(renderer);

    public void Register(Light2D light) => lights.Add(light);

    public void Register(SpriteClip clip) => clips.Add(clip);

    /// <summary>Adds drawing that ends each camera's pass, after its world and lights (camera canvases).</summary>
    public void AddCameraDrawer(Action<Camera, DrawList> drawer) => cameraDrawers.Add(drawer);

    /// <summary>Adds drawing over every camera, on the screen (overlay canvases).</summary>
    public void AddOverlayDrawer(Action<DrawList> drawer) => overlayDrawers.Add(drawer);

    /// <summary>Enabled cameras of active objects, by depth, then creation; the list is refilled by the next call.</summary>
    public IReadOnlyList<Camera> DrawingCameras()
    {
        FillDrawingCameras(foundCameras);
        return foundCameras;
    }

    /// <summary>Fills <paramref name="into"/> with the drawing cameras; inserted one by one, so equal depths keep creation order.</summary>
    private void FillDrawingCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in cameras)
        {
            if (!camera.isActiveAndEnabled)
                continue;
            var at = into.Count;
            while (at > 0 && into[at - 1].depth > camera.depth)
                at--;
            into.Insert(at, camera);
        }
    }

    public void Rebuild()
    {
        cameras.RemoveAll(c => c.IsDestroyed);
        renderers.RemoveAll(r => r.IsDestroyed);
        lights.RemoveAll(l => l.IsDestroyed);
        clips.RemoveAll(c => c.IsDestroyed);
        DrawList.Clear();

        drawStep++;
        FillDrawingCameras(drawingCameras);
        RenderTexture? target = null;
        foreach (var camera in drawingCameras)
        {
            if (DrawCamera(camera, DrawList, framePass, markDrawn: true))
                target = LiveTarget(camera);
        }

        if (target is not null)
            DrawList.Add(new RenderTargetDrawCommand(null));
        using (var drawers = new PooledCopy<Action<DrawList>>(overlayDrawers))
        {
            foreach (var drawer in drawers.Span)
                Guard.Run(drawer, DrawList, static (d, list) => d(list));
        }

        UpdateVisibility();
    }

    /// <summary>A camera's <see cref="Camera.Render"/>: its pass alone, drawn by the device at once.</summary>
    public void RenderNow(Camera camera)
    {
        var list = new DrawList();
        if (DrawCamera(camera, list, new RendererPass(), markDrawn: false))
            context.RenderDevice.Render(list);
    }

    /// <summary>
    /// Adds the camera's pass; false when the camera cannot draw (no size, empty viewport). Renderers
    /// drawn count as visible when <paramref name="markDrawn"/> is set.
    /// </summary>
    private bool DrawCamera(Camera camera, DrawList list, RendererPass pass, bool markDrawn)
    {
        var view = camera.pixelRect;
        if (!(camera.orthographicSize > 0f) || view.width <= 0f || view.height <= 0f)
            return false;

        list.Add(camera.PassCommand(LiveTarget(camera), view));
        pass.Reset(list, camera, drawStep);
        var projection = pass.Projection;
        foreach (var entry in camera.DrawOrder.Refresh(renderers, camera, projection))
        {
            if (!entry.Seen)
                continue;
            var renderer = entry.Renderer;
            var clip = ClipFor(renderer, projection);
            var shown = clip is { } cut ? ScreenRects.Intersect(cut, view) : view;
            if (shown.width <= 0f || shown.height <= 0f || (!renderer.CullsItself && !pass.Shows(renderer.bounds, shown)))
                continue;
            pass.Begin(renderer, new SortingKey(entry.Layer, entry.Order, entry.Distance), clip, shown);
            Guard.Run(renderer, pass, static (r, p) => r.AddDrawCommands(p));
            if (pass.Drew && markDrawn)
                renderer.DrawnInStep = drawStep;
        }

        AddLights(camera, list, view);
        using (var drawers = new PooledCopy<Action<Camera, DrawList>>(cameraDrawers))
        {
            foreach (var drawer in drawers.Span)
                Guard.Run(drawer, (camera, list), static (d, args) => d(args.camera, args.list));
        }

        return true;
    }

    /// <summary>
    /// The common area of the sprite clips on the renderer's object and its ancestors; null when none
    /// clips it, found without a walk while the context holds no sprite clip.
    /// </summary>
    private Rect? ClipFor(Renderer renderer, in CameraProjection projection)
    {
        Rect? clip = null;
        if (clips.Count == 0)
            return clip;
        for (var node = renderer.transform; node is not null; node = node.parent)
        {
            if (node.GetComponent<SpriteClip>() is { isActiveAndEnabled: true } spriteClip)
            {
                var area = spriteClip.ScreenRect(projection);
                clip = clip is { } inner ? ScreenRects.Intersect(inner, area) : area;
            }
        }
        return clip;
    }

    /// <summary>The light buffer of the lights the camera sees; nothing when it sees none.</summary>
    private void AddLights(Camera camera, DrawList list, Rect view)
    {
        if (SeesAnyLight(camera))
            AddLightBuffer(camera, list, view);
    }

    /// <summary>
    /// Builds the light buffer; apart from <see cref="AddLights"/> because its queries capture the
    /// camera, and a capture costs an allocation on entry even when nothing is lit.
    /// </summary>
    private void AddLightBuffer(Camera camera, DrawList list, Rect view)
    {
        var seen = lights.Where(l => Lights(camera, l)).ToList();

        var globals = seen.Where(l => l.lightType == Light2D.LightType.Global).ToList();
        var ambient = globals.Count == 0 ? Color.white : globals.Aggregate(new Color(0f, 0f, 0f, 1f), (sum, l) => sum + l.Contribution - new Color(0f, 0f, 0f, 1f));
        var items = globals.Select(l => LightItem(l, camera, view)).ToList();
        var points = new List<PointLightShape>();
        foreach (var light in seen.Where(l => l.lightType == Light2D.LightType.Point && l.pointLightOuterRadius > 0f))
        {
            var center = camera.WorldToScreenPoint(light.transform.position);
            var shape = new PointLightShape(new Vector2(center.X, center.Y), light.pointLightOuterRadius * camera.PixelsPerUnit, light.Contribution, light.falloff);
            var area = new Rect(shape.Center - new Vector2(shape.Radius), new Vector2(shape.Radius * 2f));
            if (!area.Overlaps(view))
                continue;
            points.Add(shape);
            items.Add(LightItem(light, camera, area));
        }

        list.Add(new LightBufferDrawCommand(camera, view, ambient, points), items);
    }

    /// <summary>Checked first, so the usual scene without lights costs no lists.</summary>
    private bool SeesAnyLight(Camera camera)
    {
        foreach (var light in lights)
        {
            if (Lights(camera, light))
                return true;
        }
        return false;
    }

    private static bool Lights(Camera camera, Light2D light) => light.isActiveAndEnabled && camera.Sees(light.sceneObject.layer);

    private static DrawItem LightItem(Light2D light, Camera camera, Rect area) => new(
        DrawItemKind.Light, light, camera, null, area, light.Contribution,
        new SortingKey(0, 0, camera.WorldToScreenPoint(light.transform.position).Z), null);

    private void UpdateVisibility()
    {
        using var copy = new PooledCopy<Renderer>(renderers);
        foreach (var renderer in copy.Span)
        {
            if (!renderer.IsDestroyed)
                renderer.SetVisible(renderer.DrawnInStep == drawStep);
        }
    }

    private static RenderTexture? LiveTarget(Camera camera) => EngineObject.IsAlive(camera.targetTexture) ? camera.targetTexture : null;
}
