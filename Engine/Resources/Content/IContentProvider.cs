namespace Engine;

/// <summary>
/// Where resource files come from: the content folder beside the executable, another folder, or
/// memory in tests. Paths are relative to the content root and "/"-separated. Reads may come from a
/// worker thread during asynchronous loads, so a provider must allow concurrent reads.
/// </summary>
public interface IContentProvider
{
    /// <summary>Every file under the root, once, as a relative "/"-separated path.</summary>
    IEnumerable<string> EnumerateFiles();

    /// <summary>
    /// The file's bytes; throws <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>)
    /// when it cannot be read or does not lie inside the root. Providers do not log: the resource
    /// store reports on the main thread.
    /// </summary>
    byte[] ReadFile(string relativePath);
}
