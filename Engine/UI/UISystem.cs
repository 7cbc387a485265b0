namespace Engine;

/// <summary>
/// The canvases of one context, in creation order. In the frame's layout step each root canvas is
/// placed on the screen and its tree laid out. In the draw step a camera-mode canvas draws right
/// after its camera's renderers and a world canvas after the renderers of each camera that sees its
/// layer; overlay canvases draw after every camera. Within each place, by sorting order, then creation.
/// </summary>
internal sealed class UISystem
{
    private readonly List<Canvas> canvases = new();

    // Kept for the frame's layout and draw passes, so they allocate nothing of their own.
    private readonly List<Canvas> layoutRoots = new();
    private readonly List<Canvas> drawRoots = new();
    private readonly UIDrawContext drawContext = new();

    public UISystem(EngineContext context)
    {
        context.Loop.Layout.Add("ui layout", RunLayout);
        context.Rendering.AddCameraDrawer(DrawCameraCanvases);
        context.Rendering.AddOverlayDrawer(DrawOverlays);
    }

    public void Register(Canvas canvas) => canvases.Add(canvas);

    /// <summary>The canvas's place in creation order: of root canvases of one place and sorting order, the higher one draws later.</summary>
    public int CreationPlace(Canvas canvas) => canvases.IndexOf(canvas);

    /// <summary>The enabled root canvases on active objects, by sorting order, then creation.</summary>
    public IReadOnlyList<Canvas> RootCanvases
    {
        get
        {
            var roots = new List<Canvas>();
            FillRootCanvases(roots);
            return roots;
        }
    }

    /// <summary>Fills <paramref name="roots"/> with <see cref="RootCanvases"/>.</summary>
    private void FillRootCanvases(List<Canvas> roots)
    {
        canvases.RemoveAll(static c => c.IsDestroyed);
        roots.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas)
            {
                InsertBySortingOrder(roots, canvas);
            }
        }
    }

    /// <summary>
    /// Puts the canvas after every one of its sorting order or lower, so equal orders keep creation
    /// order; read several times a frame over a handful of canvases, so no ordered query is built.
    /// </summary>
    private static void InsertBySortingOrder(List<Canvas> sorted, Canvas canvas)
    {
        var at = sorted.Count;
        while (at > 0 && sorted[at - 1].sortingOrder > canvas.sortingOrder)
        {
            at--;
        }

        sorted.Insert(at, canvas);
    }

    private void RunLayout()
    {
        FillRootCanvases(layoutRoots);
        foreach (var canvas in layoutRoots)
        {
            Guard.Run(canvas, static c =>
            {
                c.UpdateGeometry();
                LayoutRebuilder.ForceRebuild(c.rectTransform);
            });
        }
    }

    private void DrawCameraCanvases(Camera camera, DrawList list)
    {
        // Walked through a copy: a graphic that has a camera render on request draws canvases again inside this walk.
        FillRootCanvases(drawRoots);
        using var roots = new PooledCopy<Canvas>(drawRoots);
        foreach (var canvas in roots.Span)
        {
            if (canvas.IsOverlay || !DrawsThrough(canvas, camera))
            {
                continue;
            }

            Guard.Run(canvas, (camera, list, drawContext), static (c, target) => CanvasDrawer.Draw(c, target.camera, target.list, target.drawContext));
        }
    }

    private void DrawOverlays(DrawList list)
    {
        FillRootCanvases(drawRoots);
        using var roots = new PooledCopy<Canvas>(drawRoots);
        foreach (var canvas in roots.Span)
        {
            if (!canvas.IsOverlay)
            {
                continue;
            }

            Guard.Run(canvas, (list, drawContext), static (c, target) => CanvasDrawer.Draw(c, null, target.list, target.drawContext));
        }
    }

    private static bool DrawsThrough(Canvas canvas, Camera camera) =>
        camera.Sees(canvas.sceneObject.layer) && (canvas.renderMode == RenderMode.WorldSpace || canvas.ScreenCamera == camera);
}
