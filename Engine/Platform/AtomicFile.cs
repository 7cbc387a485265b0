using System.Text;

namespace Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file: the content goes to a temporary file in
/// the same folder, is flushed to the disk, and then replaces the target in one rename. A crash at
/// any point leaves either the old file or the new one. Every file the system writes goes through here.
/// A crash can leave a temporary file behind; the next write of the same target sweeps them away, so
/// they never pile up beside it.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8WithoutMark.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Lets <paramref name="writeContent"/> fill the temporary file, then puts it in place. When
    /// writing fails the temporary file is removed, the target is untouched and the error is rethrown.
    /// </summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        SweepTemporaryFiles(folder, Path.GetFileName(fullPath));
        var temporaryPath = Path.Combine(folder, $"{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    /// <summary>Removes the "&lt;target&gt;.&lt;anything&gt;.tmp" files that earlier writes of the target left.</summary>
    private static void SweepTemporaryFiles(string folder, string targetName)
    {
        var prefix = targetName + ".";
        foreach (var file in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            if (Path.GetFileName(file).StartsWith(prefix, StringComparison.Ordinal))
            {
                TryDelete(file);
            }
        }
    }

    private static void TryDelete(string temporaryPath)
    {
        try
        {
            File.Delete(temporaryPath);
        }
        catch (IOException)
        {
            // Only a stray temporary file is left; the target is already safe.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
