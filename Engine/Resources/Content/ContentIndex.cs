namespace Engine;

/// <summary>
/// Every file of the content root by resource name, built once so that names match the same way on
/// every operating system: case-sensitive, "/"-separated, without the extension. A file name with
/// several extensions ("TarnSetting.asset.json") loses all of them, so the name is what stands before
/// the first dot of the file name. Hidden files and names that could never be asked for are left out.
/// </summary>
public sealed class ContentIndex
{
    private static readonly IReadOnlyList<ContentFile> None = Array.Empty<ContentFile>();

    private readonly Dictionary<string, List<ContentFile>> byName = new(StringComparer.Ordinal);

    public ContentIndex(IEnumerable<string> relativePaths)
    {
        foreach (var path in relativePaths.OrderBy(p => p, StringComparer.Ordinal))
        {
            var file = Describe(path);
            if (file is null)
                continue;
            if (!byName.TryGetValue(file.Name, out var files))
                byName[file.Name] = files = new List<ContentFile>();
            files.Add(file);
        }
    }

    /// <summary>Every indexed file, in path order.</summary>
    public IEnumerable<ContentFile> Files => byName.Values.SelectMany(f => f).OrderBy(f => f.Path, StringComparer.Ordinal);

    /// <summary>The files under a resource name, in path order; empty when there is none.</summary>
    public IReadOnlyList<ContentFile> Find(string name) => byName.TryGetValue(name, out var files) ? files : None;

    /// <summary>The file of that name with exactly that extension (lower case, with its dot), or null.</summary>
    public ContentFile? Find(string name, string extension) =>
        Find(name).FirstOrDefault(f => f.Extension == extension);

    /// <summary>The index entry of a relative path, or null for a path no resource name can reach.</summary>
    public static ContentFile? Describe(string relativePath)
    {
        var folderEnd = relativePath.LastIndexOf('/') + 1;
        var dot = relativePath.IndexOf('.', folderEnd);
        var name = dot < 0 ? relativePath : relativePath[..dot];
        var extension = dot < 0 ? "" : relativePath[dot..].ToLowerInvariant();
        if (name.Length == folderEnd || ResourceName.FindFault(name) is not null)
            return null;
        return new ContentFile(name, relativePath, extension);
    }
}
