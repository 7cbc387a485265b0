namespace Engine;

/// <summary>
/// Several content roots read as one: every file of every root is there under its relative path, and
/// where two roots hold the same path the earlier root's file is read. The roots are listed once,
/// when the provider is made; reads go straight to the root that holds the file.
/// </summary>
public sealed class LayeredContentProvider : IContentProvider
{
    private readonly Dictionary<string, IContentProvider> owners = new(StringComparer.Ordinal);

    public LayeredContentProvider(IReadOnlyList<IContentProvider> roots)
    {
        foreach (var root in roots)
        {
            foreach (var path in root.EnumerateFiles())
                owners.TryAdd(path, root);
        }
    }

    public IEnumerable<string> EnumerateFiles() => owners.Keys.ToArray();

    public byte[] ReadFile(string relativePath) =>
        owners.TryGetValue(relativePath, out var root)
            ? root.ReadFile(relativePath)
            : throw new FileNotFoundException("No content root holds the file", relativePath);
}
