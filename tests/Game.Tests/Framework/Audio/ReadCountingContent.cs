using Engine;

namespace Game.Tests.Framework.Audio;

/// <summary>Content in memory that counts the reads of each file: a clip read again had its samples unloaded.</summary>
public sealed class ReadCountingContent(MemoryContentProvider files) : IContentProvider
{
    private readonly Dictionary<string, int> reads = new();

    public MemoryContentProvider Files { get; } = files;

    public int ReadsOf(string relativePath) => reads.GetValueOrDefault(relativePath);

    public IEnumerable<string> EnumerateFiles() => Files.EnumerateFiles();

    public byte[] ReadFile(string relativePath)
    {
        reads[relativePath] = ReadsOf(relativePath) + 1;
        return Files.ReadFile(relativePath);
    }
}
