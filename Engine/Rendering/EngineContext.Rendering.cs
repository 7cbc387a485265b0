namespace Engine;

public sealed partial class EngineContext
{
    private WorldRenderer? worldRenderer;
    private RenderTargets? renderTargets;

    /// <summary>Made with the first camera or renderer; from then on the draw step records the draw list.</summary>
    internal WorldRenderer Rendering => worldRenderer ??= new WorldRenderer(this);

    /// <summary>What the last frame drew (empty while there is no camera or renderer).</summary>
    public DrawList DrawList => Rendering.DrawList;

    /// <summary>The graphics device for immediate drawing and read-back; the desktop host puts in its own.</summary>
    public IRenderDevice RenderDevice { get; set; } = new HeadlessRenderDevice();

    internal RenderTargets RenderTargets => renderTargets ??= new RenderTargets();
}
