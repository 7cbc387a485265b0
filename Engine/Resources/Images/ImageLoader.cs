namespace Engine;

/// <summary>
/// PNG and JPEG files as <see cref="Texture2D"/> (primary) and <see cref="Sprite"/>. A sprite covers
/// the whole texture, centred, at 100 pixels per unit, unless the image has a sprite sheet sidecar
/// (<see cref="SpriteSheet"/>), whose named rectangles load as "&lt;name&gt;/&lt;part&gt;".
/// Sprites share the texture a texture load of the same name gives.
/// </summary>
public sealed class ImageLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".png", ".jpg" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(Texture2D), typeof(Sprite) };

    public override object? Create(AssetSource source, Type kind)
    {
        if (kind == typeof(Texture2D))
            return Decode(source);
        var texture = source.Sibling<Texture2D>();
        if (texture is null)
            return null;
        var sheet = ReadSheet(source);
        if (sheet is null)
            return Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new(0.5f, 0.5f));
        return sheet.Whole(texture);
    }

    public override object? CreatePart(AssetSource source, string partName, Type kind)
    {
        if (kind != typeof(Sprite))
            return null;
        var texture = source.Sibling<Texture2D>();
        return texture is null ? null : ReadSheet(source)?.Cut(texture, partName);
    }

    private static Texture2D? Decode(AssetSource source)
    {
        var texture = new Texture2D(1, 1, TextureFormat.RGBA32, mipChain: false) { name = ResourceName.LastSegment(source.Name) };
        if (texture.LoadImage(source.Bytes, out var fault))
            return texture;
        Log.Error($"Image \"{source.File.Path}\" is not a readable PNG or JPEG: {fault}");
        return null;
    }

    private static SpriteSheet? ReadSheet(AssetSource source)
    {
        var bytes = source.ReadCompanion(SpriteSheet.Extension);
        return bytes is null ? null : SpriteSheet.Parse(bytes);
    }
}
