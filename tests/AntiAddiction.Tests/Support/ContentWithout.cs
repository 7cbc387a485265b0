using Engine;

namespace AntiAddiction.Tests.Support;

/// <summary>The content beside the test binaries with some files left out, to see what their absence does.</summary>
public sealed class ContentWithout : IContentProvider
{
    private readonly FolderContentProvider shipped = new(Path.Combine(AppContext.BaseDirectory, "Resources"));
    private readonly HashSet<string> missing;

    public ContentWithout(params string[] files) => missing = new HashSet<string>(files, StringComparer.Ordinal);

    public IEnumerable<string> EnumerateFiles() => shipped.EnumerateFiles().Where(f => !missing.Contains(f));

    public byte[] ReadFile(string relativePath) =>
        missing.Contains(relativePath) ? throw new FileNotFoundException(relativePath) : shipped.ReadFile(relativePath);
}
