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

    public UISystem(EngineContext context)
    {
        context.Loop.Layout.Add("ui layout", RunLayout);
        context.Rendering.AddCameraDrawer(DrawCameraCanvases);
        context.Rendering.AddOverlayDrawer(DrawOverlays);
    }

    public void Register(Canvas canvas) => canvases.Add(canvas);

    /// <summary>The enabled root canvases on active objects, by sorting order, then creation.</summary>
    public IReadOnlyList<Canvas> RootCanvases
    {
        get
        {
            canvases.RemoveAll(c => c.IsDestroyed);
            return canvases.Where(c => c.isActiveAndEnabled && c.isRootCanvas).OrderBy(c => c.sortingOrder).ToList();
        }
    }

    private void RunLayout()
    {
        foreach (var canvas in RootCanvases)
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
        foreach (var canvas in RootCanvases.Where(c => !c.IsOverlay && DrawsThrough(c, camera)))
        {
            Guard.Run(canvas, (camera, list), static (c, target) => CanvasDrawer.Draw(c, target.camera, target.list));
        }
    }

    private void DrawOverlays(DrawList list)
    {
        foreach (var canvas in RootCanvases.Where(c => c.IsOverlay))
        {
            Guard.Run(canvas, list, static (c, l) => CanvasDrawer.Draw(c, null, l));
        }
    }

    private static bool DrawsThrough(Canvas canvas, Camera camera) =>
        camera.Sees(canvas.sceneObject.layer) && (canvas.renderMode == RenderMode.WorldSpace || canvas.ScreenCamera == camera);
}
