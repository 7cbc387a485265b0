namespace Engine;

/// <summary>
/// The resources of one engine context: the content provider with its index, the loaders, the
/// assets registered in code and the identity cache. <see cref="Resources"/> is its static face.
/// </summary>
public sealed partial class ResourceStore
{
    private readonly EngineContext context;
    private readonly IContentProvider provider;
    private readonly AssetCache cache = new();
    private readonly Dictionary<string, List<object>> registered = new(StringComparer.Ordinal);

    /// <summary>The assets being made now, outermost first, so one that asks for itself is caught.</summary>
    private readonly List<(string Name, Type Kind)> building = new();

    internal ResourceStore(EngineContext context, IContentProvider provider)
    {
        this.context = context;
        this.provider = provider;
        Index = new ContentIndex(provider.EnumerateFiles());
        BuiltInLoaders.RegisterAll(Loaders);
    }

    public ContentIndex Index { get; }

    /// <summary>The folder the content is read from; null for content that is not a folder (in memory, say).</summary>
    internal string? ContentFolder => (provider as FolderContentProvider)?.Root;

    public AssetLoaderRegistry Loaders { get; } = new();

    /// <summary>
    /// Raised when unused assets are unloaded, after the cache let go of them, so the device layers
    /// can free what nothing uses any more (texture copies, clip data).
    /// </summary>
    public event Action? UnusedAssetsUnloaded;

    /// <summary>The asset of kind T under <paramref name="name"/>; null when missing or of another kind.</summary>
    public T? Load<T>(string name) where T : class => Load(name, typeof(T)) as T;

    /// <summary>The asset under <paramref name="name"/> that <paramref name="type"/> can hold, or null.</summary>
    public object? Load(string name, Type type)
    {
        if (!ResourceName.Check(name))
            return null;
        if (FindRegistered(name, type) is { } own)
            return own;
        var found = Find(name, type);
        if (found is null)
            return null;
        var asset = cache.Get(found.Value.Name, found.Value.Kind);
        if (asset is null)
        {
            var bytes = Read(found.Value.File);
            if (bytes is null)
                return null;
            asset = Create(found.Value, bytes);
        }
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>
    /// Makes <paramref name="asset"/> the answer for <paramref name="name"/> (for every kind it is),
    /// ahead of the content files: fixtures and code-built templates in tests.
    /// </summary>
    public void Register(string name, object asset)
    {
        if (!ResourceName.Check(name))
            return;
        if (!registered.TryGetValue(name, out var assets))
            registered[name] = assets = new List<object>();
        assets.Insert(0, asset);
    }

    /// <summary>
    /// The bytes of the content file with this resource name and extension (lower case, with its
    /// dot), or null when there is none or it cannot be read; the name is checked like any resource name.
    /// </summary>
    public byte[]? ReadFile(string name, string extension)
    {
        if (!ResourceName.Check(name))
            return null;
        var file = Index.Find(name, extension);
        return file is null ? null : Read(file);
    }

    internal object? GetOrCreate(AssetSource source, BaseAssetLoader loader, Type kind)
    {
        var loaderKind = loader.KindFor(kind);
        if (loaderKind is null)
            return null;
        return cache.Get(source.Name, loaderKind) ?? Create(new Located(source.Name, source.File, loader, loaderKind, null), source.Bytes);
    }

    private object? FindRegistered(string name, Type type) =>
        registered.TryGetValue(name, out var assets) ? assets.FirstOrDefault(type.IsInstanceOfType) : null;

    /// <summary>
    /// Which file, loader and kind serve a request: a file of that name whose loader makes a fitting
    /// kind, else a named part of the file one level up ("Icons/sheet/frame").
    /// </summary>
    private Located? Find(string name, Type type)
    {
        if (FindFile(name, type) is { } whole)
            return new Located(name, whole.File, whole.Loader, whole.Kind, null);
        var slash = name.LastIndexOf('/');
        if (slash < 0)
            return null;
        var parent = FindFile(name[..slash], type);
        return parent is { } p ? new Located(name, p.File, p.Loader, p.Kind, name[(slash + 1)..]) : null;
    }

    private (ContentFile File, BaseAssetLoader Loader, Type Kind)? FindFile(string name, Type type)
    {
        foreach (var file in Index.Find(name))
        {
            var loader = Loaders.For(file.Extension);
            if (loader?.KindFor(type) is { } kind)
                return (file, loader, kind);
        }
        return null;
    }

    /// <summary>
    /// Makes the asset through its loader. A failure is logged here and gives null; a resource that
    /// asks for itself while it is made fails every load on the way back to the outermost, which logs it.
    /// </summary>
    private object? Create(Located found, byte[] bytes)
    {
        var key = (found.Name, found.Kind);
        var cycleStart = building.IndexOf(key);
        if (cycleStart >= 0)
            throw new ResourceCycleException(building.Skip(cycleStart).Select(b => b.Name).Append(found.Name).ToArray());
        var source = new AssetSource(this, found.Loader, found.File, bytes);
        object? asset;
        building.Add(key);
        try
        {
            asset = found.Part is null
                ? found.Loader.Create(source, found.Kind)
                : found.Loader.CreatePart(source, found.Part, found.Kind);
        }
        catch (Exception exception) when (exception is not ResourceCycleException || building.Count == 1)
        {
            Log.Error($"Resource \"{found.Name}\" could not be loaded from \"{found.File.Path}\": {exception.Message}");
            return null;
        }
        finally
        {
            building.RemoveAt(building.Count - 1);
        }
        if (asset is not null)
            cache.Put(found.Name, found.Kind, asset);
        return asset;
    }

    private byte[]? Read(ContentFile file)
    {
        try
        {
            return provider.ReadFile(file.Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ReportUnreadable(file, exception);
            return null;
        }
    }

    private static void ReportUnreadable(ContentFile file, Exception exception) =>
        Log.Error($"Resource file \"{file.Path}\" cannot be read: {exception.Message}");

    /// <summary>Where a request is served from; <see cref="Part"/> is set for "&lt;name&gt;/&lt;part&gt;".</summary>
    private readonly record struct Located(string Name, ContentFile File, BaseAssetLoader Loader, Type Kind, string? Part);
}
