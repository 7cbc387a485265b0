/*
 * Keeps released render textures for reuse: one enters the pool on release and leaves it when a
 * matching request takes it.
 */
namespace Engine;

/// <summary>The render targets of one context: the active one and the pool of temporary ones.</summary>
internal sealed class RenderTargets
{
    private readonly List<RenderTexture> pool = new();

    public RenderTexture? Active { get; set; }

    public RenderTexture GetTemporary(int width, int height, int depth)
    {
        // A texture can be destroyed while pooled; dropping it first keeps the search from
        // returning it.
        pool.RemoveAll(t => t.IsDestroyed);
        var index = pool.FindIndex(t => t.width == width && t.height == height && t.depth == depth);
        if (index < 0)
            return new RenderTexture(width, height, depth) { name = "Temporary" };
        var texture = pool[index];
        pool.RemoveAt(index);
        return texture;
    }

    public void ReleaseTemporary(RenderTexture? texture)
    {
        // Pooled twice, a texture could be lent to two callers at once.
        if (EngineObject.IsAlive(texture) && !pool.Contains(texture!))
            pool.Add(texture!);
    }
}
