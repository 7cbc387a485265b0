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
    /// The file's bytes, or null when it cannot be read or does not lie inside the root
    /// (the provider logs why).
    /// </summary>
    byte[]? ReadFile(string relativePath);
}
