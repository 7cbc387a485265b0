namespace Engine;

/// <summary>
/// The canvases of one context, in creation order. In the frame's layout step each root canvas is
/// placed on the screen and its tree laid out; in the draw step its graphics are drawn.
/// </summary>
internal sealed class UISystem
{
    private readonly List<Canvas> canvases = new();

    public UISystem(EngineContext context)
    {
        context.Loop.Layout.Add("ui layout", RunLayout);
    }

    public void Register(Canvas canvas) => canvases.Add(canvas);

    /// <summary>The enabled root canvases on active objects, in creation order.</summary>
    public IEnumerable<Canvas> RootCanvases
    {
        get
        {
            canvases.RemoveAll(c => c.IsDestroyed);
            return canvases.Where(c => c.isActiveAndEnabled && c.isRootCanvas).ToList();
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
}
