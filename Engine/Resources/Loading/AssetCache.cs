namespace Engine;

/// <summary>
/// Loaded assets by resource name and kind. Entries are held strongly until unused assets are
/// unloaded; after that only weakly, so an asset still used elsewhere comes back as the same object
/// while one nobody holds can be collected.
/// </summary>
internal sealed class AssetCache
{
    private sealed class Entry(object asset)
    {
        public object? Strong = asset;
        public readonly WeakReference Weak = new(asset);
    }

    private readonly Dictionary<(string Name, Type Kind), Entry> entries = new();

    public object? Get(string name, Type kind)
    {
        if (!entries.TryGetValue((name, kind), out var entry))
            return null;
        if (entry.Strong is not null)
            return entry.Strong;
        var alive = entry.Weak.Target;
        if (alive is null)
        {
            entries.Remove((name, kind));
            return null;
        }
        entry.Strong = alive;
        return alive;
    }

    public void Put(string name, Type kind, object asset) => entries[(name, kind)] = new Entry(asset);

    /// <summary>Lets go of every strong reference and forgets the entries already collected.</summary>
    public void ReleaseStrong()
    {
        foreach (var (key, entry) in entries.ToArray())
        {
            entry.Strong = null;
            if (!entry.Weak.IsAlive)
                entries.Remove(key);
        }
    }
}
