using System.Globalization;

namespace Engine;

/// <summary>
/// Preferences kept in one JSON file, read once when the store is made and rewritten atomically on
/// <see cref="BasePreferenceStore.Save"/>. A file that cannot be read is moved aside (never
/// overwritten) and the store starts empty.
/// </summary>
public sealed class FilePreferenceStore : BasePreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Action<string, byte[]> writeFile;

    /// <summary>True when an unreadable file could not be moved aside; saving would destroy it, so saves are refused.</summary>
    private bool saveRefused;

    /// <param name="path">The preferences file.</param>
    /// <param name="writeFile">How the file is written; atomic by default (tests pass a failing writer).</param>
    public FilePreferenceStore(string path, Action<string, byte[]>? writeFile = null)
    {
        FilePath = Path.GetFullPath(path);
        this.writeFile = writeFile ?? AtomicFile.WriteAllBytes;
        Load();
    }

    public string FilePath { get; }

    /// <summary>The store of <c>prefs.json</c> in the given folder (normally the persistent data folder).</summary>
    public static FilePreferenceStore InFolder(string folder) => new(Path.Combine(folder, FileName));

    protected override bool Persist(IReadOnlyDictionary<string, PreferenceValue> current)
    {
        if (saveRefused)
        {
            Log.Error($"Preferences were not saved: the unreadable file {FilePath} could not be moved aside and would be lost.");
            return false;
        }

        try
        {
            writeFile(FilePath, PreferenceFileFormat.Serialize(current));
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {exception.Message}");
            return false;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            Restore(PreferenceFileFormat.Parse(File.ReadAllBytes(FilePath)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            MoveAside(exception.Message);
        }
    }

    private void MoveAside(string problem)
    {
        var stamp = Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var asidePath = FreeName($"{FilePath}.corrupt-{stamp}");
        try
        {
            File.Move(FilePath, asidePath);
            Log.Error($"Preferences file {FilePath} could not be read ({problem}); it was moved to {asidePath} and preferences start empty.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            saveRefused = true;
            Log.Error($"Preferences file {FilePath} could not be read ({problem}) nor moved aside ({exception.Message}); preferences start empty and will not be saved.");
        }
    }

    /// <summary>The path itself, or with "-2", "-3", ... added when an earlier file of the same second is there.</summary>
    private static string FreeName(string path)
    {
        var candidate = path;
        for (var suffix = 2; File.Exists(candidate); suffix++)
        {
            candidate = $"{path}-{suffix}";
        }

        return candidate;
    }
}
