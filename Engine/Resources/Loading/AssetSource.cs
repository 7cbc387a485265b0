namespace Engine;

/// <summary>What a loader gets to make an asset from: the file, its bytes and its neighbours.</summary>
public sealed class AssetSource
{
    private readonly ResourceStore store;
    private readonly BaseAssetLoader loader;

    internal AssetSource(ResourceStore store, BaseAssetLoader loader, ContentFile file, byte[] bytes)
    {
        this.store = store;
        this.loader = loader;
        File = file;
        Bytes = bytes;
    }

    public ContentFile File { get; }

    /// <summary>The store making the asset, for assets that read their file again later (sound samples).</summary>
    internal ResourceStore Store => store;

    /// <summary>The resource name of the file.</summary>
    public string Name => File.Name;

    public byte[] Bytes { get; }

    /// <summary>
    /// Another kind of asset made from this same file, shared through the cache: a sprite loader
    /// takes the file's texture this way, so the sprite and a texture load hold the same texture.
    /// </summary>
    public T? Sibling<T>() where T : class => store.GetOrCreate(this, loader, typeof(T)) as T;

    /// <summary>
    /// The bytes of the file with the same name and another extension (a sidecar such as
    /// ".sprite.json"), or null when there is none.
    /// </summary>
    public byte[]? ReadCompanion(string extension) => store.ReadFile(Name, extension);
}
