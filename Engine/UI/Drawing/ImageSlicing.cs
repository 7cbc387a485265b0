using System.Numerics;

namespace Engine;

/// <summary>
/// Nine-slice drawing: the sprite's border parts keep their size (in canvas units, 100 per unit
/// over the sprite's pixels per unit) while the middle parts stretch; borders that do not fit the
/// rectangle shrink in proportion.
/// </summary>
internal static class ImageSlicing
{
    public static void AddSliced(UIMesh mesh, Texture2D? texture, Rect area, Sprite sprite, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var border = sprite.border;
        var units = Image.ReferencePixelsPerUnit / sprite.pixelsPerUnit;
        var (left, right) = Fit(border.X * units, border.Z * units, area.width);
        var (bottom, top) = Fit(border.Y * units, border.W * units, area.height);
        var textureSize = new Vector2(sprite.texture.width, sprite.texture.height);

        float[] xs = [area.xMin, area.xMin + left, area.xMax - right, area.xMax];
        float[] ys = [area.yMin, area.yMin + bottom, area.yMax - top, area.yMax];
        float[] us = [uvMin.X, uvMin.X + border.X / textureSize.X, uvMax.X - border.Z / textureSize.X, uvMax.X];
        float[] vs = [uvMin.Y, uvMin.Y + border.Y / textureSize.Y, uvMax.Y - border.W / textureSize.Y, uvMax.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                mesh.AddRect(
                    texture,
                    Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row]),
                    new Vector2(us[column + 1], vs[row + 1]),
                    color);
            }
        }
    }

    private static (float Low, float High) Fit(float low, float high, float size)
    {
        var total = low + high;
        if (total <= size || total <= 0f)
        {
            return (low, high);
        }

        var scale = size / total;
        return (low * scale, high * scale);
    }
}
