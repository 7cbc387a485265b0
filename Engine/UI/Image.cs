using System.Numerics;

namespace Engine;

/// <summary>
/// Shows a sprite in its rectangle: stretched (<see cref="Type.Simple"/>), nine-sliced by the
/// sprite's border (<see cref="Type.Sliced"/>), or partly (<see cref="Type.Filled"/>, by
/// <see cref="fillAmount"/>). Without a sprite it shows its plain colour. Its preferred size for
/// layout is the sprite's native size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Sprites of this many pixels per unit show one canvas unit per pixel.</summary>
    internal const float ReferencePixelsPerUnit = 100f;

    private float fill = 1f;

    private Image()
    {
    }

    public enum Type
    {
        Simple = 0,
        Sliced = 1,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    public enum OriginHorizontal
    {
        Left = 0,
        Right = 1,
    }

    public enum OriginVertical
    {
        Bottom = 0,
        Top = 1,
    }

    public enum Origin90
    {
        BottomLeft = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomRight = 3,
    }

    public enum Origin180
    {
        Bottom = 0,
        Left = 1,
        Top = 2,
        Right = 3,
    }

    public enum Origin360
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }

    public Sprite? sprite { get; set; }

    public Type type { get; set; } = Type.Simple;

    /// <summary>How much of a filled image shows, within [0, 1].</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: a value of the origin enum that belongs to <see cref="fillMethod"/>.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise (or counter-clockwise) from their origin.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>A simple or filled image keeps the sprite's proportions inside its rectangle.</summary>
    public bool preserveAspect { get; set; }

    public override Texture2D? mainTexture => sprite?.texture;

    internal override string? DrawItemName => sprite?.name;

    public float minWidth => 0f;

    public float preferredWidth => NativeSize.X;

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    public float preferredHeight => NativeSize.Y;

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    /// <summary>The sprite's size in canvas units: its pixels scaled by 100 over its pixels per unit.</summary>
    private Vector2 NativeSize => sprite is { } shown ? shown.rect.size * (ReferencePixelsPerUnit / shown.pixelsPerUnit) : Vector2.Zero;

    /// <summary>Makes the rectangle the sprite's native size (anchors closed to one point).</summary>
    public void SetNativeSize()
    {
        if (IsDestroyed || sprite is null)
        {
            return;
        }

        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = NativeSize;
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnPopulateMesh(UIMesh toFill)
    {
        var area = rectTransform.rect;
        var (uvMin, uvMax) = SpriteUvs();
        switch (type)
        {
            case Type.Sliced when sprite is { border: var border } && border != Vector4.Zero:
                ImageSlicing.AddSliced(toFill, mainTexture, area, sprite, uvMin, uvMax, color);
                break;
            case Type.Filled:
                ImageFilling.AddFilled(toFill, mainTexture, FittedArea(area), uvMin, uvMax, color, fillMethod, fillOrigin, fillClockwise, fill);
                break;
            default:
                toFill.AddRect(mainTexture, FittedArea(area), uvMin, uvMax, color);
                break;
        }
    }

    private (Vector2 Min, Vector2 Max) SpriteUvs()
    {
        if (sprite is not { } shown)
        {
            return (Vector2.Zero, Vector2.One);
        }

        var texture = new Vector2(shown.texture.width, shown.texture.height);
        return (shown.rect.min / texture, shown.rect.max / texture);
    }

    /// <summary>The rectangle, or with <see cref="preserveAspect"/> the largest part of the sprite's shape, placed by the pivot.</summary>
    private Rect FittedArea(Rect area)
    {
        if (!preserveAspect || sprite is null || area.width <= 0f || area.height <= 0f)
        {
            return area;
        }

        var native = NativeSize;
        var spriteAspect = native.X / native.Y;
        var pivot = rectTransform.pivot;
        if (area.width / area.height > spriteAspect)
        {
            var width = area.height * spriteAspect;
            return new Rect(area.x + (area.width - width) * pivot.X, area.y, width, area.height);
        }

        var height = area.width / spriteAspect;
        return new Rect(area.x, area.y + (area.height - height) * pivot.Y, area.width, height);
    }
}
