using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Log lines to <c>player.log</c> in UTF-8, one run per file: the previous run's file is kept as
/// <c>player-prev.log</c>. Lines are flushed as they come, so a crash loses nothing already logged.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "player.log";
    public const string PreviousFileName = "player-prev.log";

    private readonly object writeLock = new();
    private readonly StreamWriter writer;

    public FileLogSink(string logsFolder)
    {
        Directory.CreateDirectory(logsFolder);
        FilePath = Path.Combine(logsFolder, FileName);
        if (File.Exists(FilePath))
        {
            File.Move(FilePath, Path.Combine(logsFolder, PreviousFileName), overwrite: true);
        }

        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public string FilePath { get; }

    /// <summary>The sink of <c>logs/player.log</c> under the given folder (normally the persistent data folder).</summary>
    public static FileLogSink InFolder(string persistentFolder) => new(Path.Combine(persistentFolder, "logs"));

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        // Logging may come from a worker thread (a failing background task), so lines are serialised.
        lock (writeLock)
        {
            writer.WriteLine($"{stamp} [{level}] {message}");
        }
    }

    public void Dispose()
    {
        lock (writeLock)
        {
            writer.Dispose();
        }
    }
}
