using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle of a texture drawn as a picture: its pixels, its pivot and how many pixels make one
/// world unit. Rectangles are in texture pixels with the origin bottom-left; the border (left,
/// bottom, right, top in pixels) marks the parts that nine-slice drawing does not stretch.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
        : base(texture.name)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public Texture2D texture { get; }

    /// <summary>The sprite's pixels in the texture, bottom-left origin.</summary>
    public Rect rect { get; }

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top border widths in pixels.</summary>
    public Vector4 border { get; }

    /// <summary>The sprite's extent in world units around its pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var size = new Vector2(rect.width, rect.height);
            var center = (size / 2f - pivot) / pixelsPerUnit;
            return new Bounds(new Vector3(center, 0f), new Vector3(size / pixelsPerUnit, 0f));
        }
    }

    /// <summary>
    /// A sprite over <paramref name="rect"/> of the texture with its pivot given as a fraction of the
    /// rectangle ((0.5, 0.5) is the centre). A rectangle outside the texture or a pixels-per-unit
    /// that is not positive is a program error.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height || rect.width <= 0 || rect.height <= 0)
            throw new ArgumentException($"Sprite rectangle {rect} lies outside the {texture.width}x{texture.height} texture \"{texture.name}\"", nameof(rect));
        if (!(pixelsPerUnit > 0f))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Pixels per unit must be positive, not {pixelsPerUnit}");
        return new Sprite(texture, rect, pivot * new Vector2(rect.width, rect.height), pixelsPerUnit, border);
    }
}
