namespace Engine;

/// <summary>
/// Content read from a folder. Every read resolves symbolic links along the whole path and refuses a
/// file whose real location is not under the real root, so a link inside the content cannot expose
/// anything outside it. Linked folders are not descended into when the index is built.
/// </summary>
public sealed class FolderContentProvider : IContentProvider
{
    private const int MaxLinkDepth = 40;

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string root;

    public FolderContentProvider(string root)
    {
        this.root = Path.GetFullPath(root);
    }

    /// <summary>The folder this provider reads from.</summary>
    public string Root => root;

    /// <summary>The content shipped beside the executable: <c>&lt;executable folder&gt;/Resources</c>.</summary>
    public static FolderContentProvider BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    public IEnumerable<string> EnumerateFiles()
    {
        if (!Directory.Exists(root))
            return Array.Empty<string>();
        var found = new List<string>();
        Collect(new DirectoryInfo(root), "", found);
        return found;
    }

    public byte[] ReadFile(string relativePath)
    {
        var path = Path.Combine(root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        var real = RealPath(path);
        var realRoot = RealPath(root);
        if (real is null || realRoot is null || !IsInside(real, realRoot))
            throw new UnauthorizedAccessException("the file lies outside the content root");
        return File.ReadAllBytes(real);
    }

    private static void Collect(DirectoryInfo folder, string prefix, List<string> found)
    {
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            var relative = prefix + entry.Name;
            if (entry is FileInfo)
                found.Add(relative);
            else if (entry is DirectoryInfo child && child.LinkTarget is null)
                Collect(child, relative + "/", found);
        }
    }

    private static bool IsInside(string path, string folder)
    {
        var prefix = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, PathComparison);
    }

    /// <summary>
    /// The path with every symbolic link along it replaced by its final target; null for a link
    /// chain too deep to be anything but a loop.
    /// </summary>
    private static string? RealPath(string path, int depth = 0)
    {
        if (depth > MaxLinkDepth)
            return null;
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        var parts = full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
        {
            current = Path.Combine(current, part);
            var link = new FileInfo(current);
            if (link.LinkTarget is null)
                continue;
            var target = link.ResolveLinkTarget(returnFinalTarget: true);
            if (target is null)
                return null;
            var resolved = RealPath(target.FullName, depth + 1);
            if (resolved is null)
                return null;
            current = resolved;
        }
        return current;
    }
}
