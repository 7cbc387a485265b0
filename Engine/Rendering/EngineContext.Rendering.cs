namespace Engine;

public sealed partial class EngineContext
{
    private WorldRenderer? worldRenderer;

    /// <summary>Made with the first camera or renderer; from then on the draw step records the draw list.</summary>
    internal WorldRenderer Rendering => worldRenderer ??= new WorldRenderer(this);

    /// <summary>What the last frame drew in the world (empty while there is no camera or renderer).</summary>
    public DrawList DrawList => Rendering.DrawList;
}
