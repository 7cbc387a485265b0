namespace Engine;

/// <summary>PNG and JPEG files as <see cref="Texture2D"/>, named after the resource's last segment.</summary>
public sealed class ImageLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".png", ".jpg" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(Texture2D) };

    public override object? Create(AssetSource source, Type kind)
    {
        var texture = new Texture2D(1, 1, TextureFormat.RGBA32, mipChain: false) { name = ResourceName.LastSegment(source.Name) };
        if (texture.LoadImage(source.Bytes))
            return texture;
        Log.Error($"Image \"{source.File.Path}\" is not a readable PNG or JPEG");
        return null;
    }
}
