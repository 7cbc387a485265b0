namespace Engine;

/// <summary>
/// The loaders by file extension. Every engine module that brings a kind of asset registers its
/// loader here (see <see cref="BuiltInLoaders"/>); a host or test may add its own.
/// </summary>
public sealed class AssetLoaderRegistry
{
    private readonly Dictionary<string, BaseAssetLoader> byExtension = new(StringComparer.Ordinal);

    /// <summary>Adds a loader for each of its extensions; a second loader for one extension is a program error.</summary>
    public void Register(BaseAssetLoader loader)
    {
        foreach (var extension in loader.Extensions)
        {
            if (byExtension.TryGetValue(extension, out var other))
                throw new InvalidOperationException($"Extension \"{extension}\" is already read by {other.GetType().Name}");
        }
        foreach (var extension in loader.Extensions)
            byExtension[extension] = loader;
    }

    /// <summary>The loader of an extension (lower case, with its dot), or null.</summary>
    public BaseAssetLoader? For(string extension) => byExtension.GetValueOrDefault(extension);

    /// <summary>Whether some loader serves requests for <paramref name="kind"/>: a field of that type holds an asset.</summary>
    public bool Makes(Type kind) => byExtension.Values.Any(loader => loader.KindFor(kind) is not null);
}
