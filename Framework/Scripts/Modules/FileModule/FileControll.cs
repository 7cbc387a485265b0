using System.Text;
using Engine;
using LumenEngine;

namespace Tarn.Framework.Modules.FileModule;

/// <summary>
/// Files and folders by plain paths: create, list, read, write, copy, move, delete, and turning a
/// table file of any guessed encoding into UTF-8. Whole-file replacements go through
/// <see cref="AtomicFile"/>, so a failure midway leaves the old file; the writes with an explicit
/// file mode or an append flag write in place. Writing bytes or lines and copying log a failure and
/// go on, reading lines logs it and gives null; every other failure of the file system reaches the caller.
/// </summary>
public static class FileControll
{
    private const string WriteFailed = "文件写入失败";
    private const string CopyFailed = "拷贝文件失败：";
    private const string CopyInFolderFailed = "拷贝失败:";
    private const string ReadFailed = "文件未能读取";
    private const string MissingFolder = "目录不存在：";
    private const string Arrow = " ===> ";

    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>False when the file exists; else creates it empty and tells whether it exists now.</summary>
    public static bool CreateFile(string path)
    {
        if (File.Exists(path))
        {
            return false;
        }

        File.Create(path).Dispose();
        return File.Exists(path);
    }

    public static bool FileExist(string path) => File.Exists(path);

    /// <summary>False when the folder exists; else creates it with missing parents and tells whether it exists now.</summary>
    public static bool CreateFolder(string path)
    {
        if (Directory.Exists(path))
        {
            return false;
        }

        Directory.CreateDirectory(path);
        return Directory.Exists(path);
    }

    public static bool FolderExist(string path) => Directory.Exists(path);

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>Deletes the folder with everything inside, when it exists.</summary>
    public static void DeleteFolder(string path) => DeleteFolder(path, true);

    /// <summary>Deletes the folder when it exists; a non-empty one only with <paramref name="recursive"/>.</summary>
    public static void DeleteFolder(string path, bool recursive)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive);
        }
    }

    /// <summary>The full path of the folder that holds the file.</summary>
    public static string? GetFileFolder(string path) => Path.GetDirectoryName(Path.GetFullPath(path));

    /// <summary>The folder as given, then every folder below it depth-first, each with "/" appended.</summary>
    public static List<string> GetSubFolders(string folder)
    {
        var folders = new List<string> { folder };
        AddSubFolders(folder, folders);
        return folders;
    }

    /// <summary>
    /// The absolute path with a leading base removed, both as full paths with "/" separators; a
    /// base without a trailing separator leaves the result starting with "/". A path outside the
    /// base comes back whole.
    /// </summary>
    public static string GetRelativePath(string absolute, string basePath)
    {
        var full = MakePathPerfect(Path.GetFullPath(absolute));
        var root = MakePathPerfect(Path.GetFullPath(basePath));
        var inside = full.StartsWith(root, StringComparison.Ordinal)
            && (root.EndsWith('/') || full.Length == root.Length || full[root.Length] == '/');
        return inside ? full[root.Length..] : full;
    }

    public static string MakePathPerfect(string path) => path.Replace('\\', '/');

    /// <summary>Files of the folder, or of it and every folder below it, whose path ends with the suffix (ignoring case).</summary>
    public static List<string> GetFolderFiles(string folder, bool recursive, string? suffix)
    {
        if (!recursive)
        {
            return GetFolderFiles(folder, suffix);
        }

        var files = new List<string>();
        foreach (var each in GetSubFolders(folder))
        {
            files.AddRange(GetFolderFiles(each, suffix));
        }

        return files;
    }

    /// <summary>Files directly in the folder whose path ends with the suffix (ignoring case); all for an empty suffix.</summary>
    public static List<string> GetFolderFiles(string folder, string? suffix)
    {
        var files = new List<string>();
        if (!Directory.Exists(folder))
        {
            return files;
        }

        var ending = suffix?.ToLowerInvariant() ?? "";
        foreach (var file in Directory.GetFiles(folder))
        {
            if (file.ToLowerInvariant().EndsWith(ending, StringComparison.Ordinal))
            {
                files.Add(file);
            }
        }

        return files;
    }

    /// <summary>Replaces the file by the bytes; a failure is logged and the old file stays.</summary>
    public static void WriteFile(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogWriteFailure(path, exception);
        }
    }

    /// <summary>Writes the bytes into the file opened in <paramref name="mode"/>; a failure is logged.</summary>
    public static void WriteFile(string path, byte[] bytes, FileMode mode)
    {
        try
        {
            using var stream = new FileStream(path, mode, FileAccess.Write);
            stream.Write(bytes);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogWriteFailure(path, exception);
        }
    }

    /// <summary>
    /// Writes each line and a line end as UTF-8 without a byte-order mark, appended or replacing the
    /// file; a missing list writes no line. A failure is logged.
    /// </summary>
    public static void WriteFile(string path, bool append, IEnumerable<string>? lines)
    {
        try
        {
            using var writer = new StreamWriter(path, append, Utf8WithoutMark);
            foreach (var line in lines ?? [])
            {
                writer.WriteLine(line);
            }
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogWriteFailure(path, exception);
        }
    }

    /// <summary>Replaces the file by the text in the encoding, with its byte-order mark when it has one.</summary>
    public static void WriteTxtFile(string path, string text, Encoding encoding)
    {
        var mark = encoding.GetPreamble();
        var body = encoding.GetBytes(text);
        AtomicFile.Write(path, stream =>
        {
            stream.Write(mark);
            stream.Write(body);
        });
    }

    /// <summary>Replaces the file by the text in UTF-8 without a byte-order mark.</summary>
    public static void WriteTxtFile(string path, string text) => AtomicFile.WriteAllText(path, text);

    /// <summary>Copies one file; a failure is logged and answered with false.</summary>
    public static bool CopyFile(string path, string targetPath, bool overwrite)
    {
        try
        {
            File.Copy(path, targetPath, overwrite);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error(CopyFailed + exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Copies the folder tree into the target (made when missing), overwriting files. A file that
    /// fails is logged as a warning and the copy goes on; the answer says whether every file copied.
    /// </summary>
    public static bool CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        var allCopied = true;
        foreach (var child in Directory.GetDirectories(from))
        {
            allCopied &= CopyFolder(child + "/", Path.Join(to, Path.GetFileName(child)));
        }

        foreach (var file in Directory.GetFiles(from))
        {
            try
            {
                File.Copy(file, Path.Join(to, Path.GetFileName(file)), overwrite: true);
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                Log.Warning(CopyInFolderFailed + exception.Message);
                allCopied = false;
            }
        }

        return allCopied;
    }

    /// <summary>All bytes of the file, or null when it does not exist.</summary>
    public static byte[]? ReadFile(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static string? ReadTxtFile(string path) => ReadTxtFile(path, Encoding.UTF8);

    /// <summary>The whole text in the encoding (a byte-order mark wins), or null when the file does not exist.</summary>
    public static string? ReadTxtFile(string path, Encoding encoding) => File.Exists(path) ? File.ReadAllText(path, encoding) : null;

    /// <summary>The file's lines without line ends; null when it is missing or cannot be read (then logged).</summary>
    public static string[]? ReadTxtFileLine(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Info(ReadFailed + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Rewrites the table file as UTF-8 with a byte-order mark unless it is UTF-8 already, and
    /// tells whether it did. Without <paramref name="encoding"/> the file's encoding is guessed;
    /// an unknown one is read as "gb2312". The rewrite replaces the file whole or not at all.
    /// </summary>
    /// <exception cref="FileNotFoundException">The file does not exist.</exception>
    public static bool CheckAndCollectCSVFormat(string path, Encoding? encoding)
    {
        if (encoding is null)
        {
            var guess = TextUtil.GuessFileEncoding(path);
            encoding = guess == TextUtil.EncodingType.Unknown ? TextUtil.ANSI_CHINESE : TextUtil.GetEncoding(guess);
        }

        if (encoding.CodePage == Encoding.UTF8.CodePage)
        {
            return false;
        }

        WriteTxtFile(path, File.ReadAllText(path, encoding), Encoding.UTF8);
        return true;
    }

    /// <summary>
    /// The folder's full path joined with the file name by the platform's separator; the empty text
    /// for an empty folder path and (with an error) for a folder that does not exist.
    /// </summary>
    public static string CombineFilePath(string? folder, string fileName)
    {
        if (string.IsNullOrEmpty(folder))
        {
            return "";
        }

        if (!Directory.Exists(folder))
        {
            Log.Error(MissingFolder + folder);
            return "";
        }

        return Path.Join(Path.GetFullPath(folder), fileName);
    }

    /// <summary>
    /// Moves with "/" separators: onto an existing folder the source folder's contents are copied
    /// in; onto an existing file the source file is copied over it; in both the source is deleted
    /// only when every copy succeeded. Any other target is a file path, with or without extension:
    /// its folder is made when missing and the file moved there.
    /// </summary>
    public static void MoveFile(string from, string to)
    {
        from = MakePathPerfect(from);
        to = MakePathPerfect(to);
        if (Directory.Exists(to))
        {
            MoveIntoFolder(from, to);
        }
        else if (File.Exists(to))
        {
            MoveOverFile(from, to);
        }
        else
        {
            MoveToNewPath(from, to);
        }
    }

    private static void MoveIntoFolder(string from, string to)
    {
        if (CopyFolder(from, to))
        {
            Directory.Delete(from, recursive: true);
            Log.Info("覆盖文件夹:" + from + Arrow + to);
        }
    }

    private static void MoveOverFile(string from, string to)
    {
        if (CopyFile(from, to, overwrite: true))
        {
            File.Delete(from);
            Log.Info("覆盖文件:" + from + Arrow + to);
        }
    }

    /// <summary>A target without "." is a file without extension too; a target without a folder part has no folder to make.</summary>
    private static void MoveToNewPath(string from, string to)
    {
        var folder = to.Contains('/') ? to.GetFileLastPath() : "";
        if (folder.Length > 0 && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.Move(from, to);
        Log.Info("移动文件:" + from + Arrow + to);
    }

    private static void AddSubFolders(string folder, List<string> folders)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var child in Directory.GetDirectories(folder))
        {
            var path = child + "/";
            folders.Add(path);
            AddSubFolders(path, folders);
        }
    }

    private static void LogWriteFailure(string path, Exception exception) =>
        Log.Error(WriteFailed + path + ":" + exception.Message);

    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
