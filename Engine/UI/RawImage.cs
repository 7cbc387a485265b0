namespace Engine;

/// <summary>Shows a texture (or plain colour without one) over its rectangle, the part <see cref="uvRect"/> names.</summary>
public sealed class RawImage : Graphic
{
    private RawImage()
    {
    }

    public Texture2D? texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (0..1 from the bottom-left).</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override Texture2D? mainTexture => texture;

    internal override DrawItemKind DrawItemKind => DrawItemKind.RawImage;

    protected override void OnPopulateMesh(UIMesh toFill) =>
        toFill.AddRect(texture, rectTransform.rect, uvRect.min, uvRect.max, color);
}
