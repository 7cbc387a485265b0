using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace LumenEngine;

/// <summary>Sprites on UI images.</summary>
public static class ImageEx
{
    /// <summary>Sets the sprite; the image shows exactly while it has one.</summary>
    public static void SetSprite(this Image image, Sprite? sprite)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.sprite = sprite;
        image.enabled = sprite is not null;
    }

    /// <summary>Sets the sprite and, with one, sizes the image to the width with the texture's shape.</summary>
    public static void SetSprite(this Image image, Sprite? sprite, float width)
    {
        image.SetSprite(sprite);
        if (sprite is null || image.transform is not RectTransform rect)
        {
            return;
        }

        float w = sprite.texture.width, h = sprite.texture.height;
        GameUtils.ChangeBoxSizeByXSize(width, ref w, ref h);
        rect.sizeDelta = new Vector2(w, h);
    }
}
