using System.Numerics;
using Engine;

namespace LumenEngine;

/// <summary>Sprites cut to a shape.</summary>
public static class SpriteEx
{
    /// <summary>
    /// A new sprite over the largest centred part of the sprite's texture with the target's shape
    /// (the origin factor pushes it right or up: 0 centred, 1 to the far edge); null for no sprite.
    /// </summary>
    public static Sprite? SpriteClipSize(this Sprite? sprite, Vector2 target, float originFactor = 0f)
    {
        if (sprite is null)
        {
            return null;
        }

        float width = sprite.texture.width, height = sprite.texture.height;
        float shape = target.X / target.Y, own = width / height;
        var (w, h) = shape < own ? (shape * height, height) : shape > own ? (width, width / shape) : (width, height);
        var x = MathF.Max((width - w) * 0.5f, 0f) * (1f + originFactor);
        var y = MathF.Max((height - h) * 0.5f, 0f) * (1f + originFactor);
        return Sprite.Create(sprite.texture, new Rect(x, y, w, h), new Vector2(0.5f, 0.5f));
    }
}
