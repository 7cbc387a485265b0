namespace Engine;

/// <summary>
/// Reads a file asked for by path instead of by address (a capture under the persistent folder,
/// an image of the content folder). Only those two folders are open: anything else, also through a
/// symbolic link or "..", is refused without being read.
/// </summary>
internal static class LocalFileTransfer
{
    public static WebOutcome Read(string path, IReadOnlyList<string> roots)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return WebOutcome.Failed(WebRequestResult.ConnectionError, "The path is not a valid file path");
        }

        foreach (var root in roots)
        {
            var relative = Path.GetRelativePath(root, full);
            if (relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) || Path.IsPathRooted(relative))
                continue;
            try
            {
                var bytes = new FolderContentProvider(root).ReadFile(relative.Replace(Path.DirectorySeparatorChar, '/'));
                return new WebOutcome(WebRequestResult.Success, 0, bytes, null);
            }
            catch (UnauthorizedAccessException)
            {
                break;
            }
            catch (Exception exception) when (exception is IOException or ArgumentException or NotSupportedException)
            {
                return WebOutcome.Failed(WebRequestResult.ConnectionError, "Cannot read the file");
            }
        }
        return WebOutcome.Failed(WebRequestResult.ConnectionError, "Only files in the persistent data folder or the content folder can be read");
    }
}
