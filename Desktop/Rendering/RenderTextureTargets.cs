using Microsoft.Xna.Framework.Graphics;
using EngineRenderTexture = Engine.RenderTexture;

namespace Desktop.Rendering;

/// <summary>
/// Device render targets of the engine's render textures: made when first drawn into or read, and
/// freed once the render texture is destroyed or released.
/// </summary>
internal sealed class RenderTextureTargets(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, (RenderTarget2D Target, int Released)> targets = new(ReferenceEqualityComparer.Instance);

    public RenderTarget2D Get(EngineRenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var entry) && entry.Released == texture.ReleasedVersion)
            return entry.Target;
        entry.Target?.Dispose();
        var target = new RenderTarget2D(device, texture.width, texture.height, false, SurfaceFormat.Color,
            texture.depth >= 24 ? DepthFormat.Depth24 : texture.depth > 0 ? DepthFormat.Depth16 : DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        targets[texture] = (target, texture.ReleasedVersion);
        return target;
    }

    /// <summary>Called once a frame: frees the targets of render textures that are gone or released.</summary>
    public void EndFrame()
    {
        foreach (var (texture, entry) in targets.Where(e => e.Key.IsDestroyed || e.Value.Released != e.Key.ReleasedVersion).ToList())
        {
            entry.Target.Dispose();
            targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in targets.Values)
            entry.Target.Dispose();
        targets.Clear();
    }
}
