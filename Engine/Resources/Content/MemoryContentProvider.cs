using System.Collections.Concurrent;
using System.Text;

namespace Engine;

/// <summary>Content held in memory, for tests that need files without touching the disk.</summary>
public sealed class MemoryContentProvider : IContentProvider
{
    private readonly ConcurrentDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a file; the path is relative and "/"-separated, with its extension.</summary>
    public MemoryContentProvider Add(string relativePath, byte[] bytes)
    {
        files[relativePath] = bytes;
        return this;
    }

    /// <summary>Adds a text file as UTF-8 without a byte order mark.</summary>
    public MemoryContentProvider Add(string relativePath, string text) => Add(relativePath, Encoding.UTF8.GetBytes(text));

    public IEnumerable<string> EnumerateFiles() => files.Keys.ToArray();

    public byte[] ReadFile(string relativePath) =>
        files.TryGetValue(relativePath, out var bytes) ? bytes : throw new FileNotFoundException("No such file in memory", relativePath);
}
