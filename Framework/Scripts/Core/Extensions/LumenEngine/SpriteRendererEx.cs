using Engine;

namespace LumenEngine;

/// <summary>Sprite renderer colours.</summary>
public static class SpriteRendererEx
{
    /// <summary>Replaces the alpha of the renderer's colour.</summary>
    public static void SetAlpha(this SpriteRenderer renderer, float alpha)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.color = renderer.color with { a = alpha };
    }
}
