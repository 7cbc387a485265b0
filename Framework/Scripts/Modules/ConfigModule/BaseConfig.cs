using Engine;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// A table read from one CSV text resource. Subclasses decode the parsed table; the hooks run around
/// every decode so a table can prepare and finish its own caches.
/// </summary>
public abstract class BaseConfig
{
    protected string _fileName = "";

    /// <summary>Loads nothing; the table stays empty until <see cref="LoadFile"/>.</summary>
    protected BaseConfig()
    {
    }

    /// <summary>Loads and decodes the resource at once.</summary>
    protected BaseConfig(string fileName)
    {
        _fileName = fileName;
        ReadCSV(fileName, ReadCfgFinish);
    }

    public virtual string FileName => _fileName;

    /// <summary>
    /// Loads the text resource and hands the parsed table on. A missing resource is logged and
    /// <paramref name="handle"/> is not called, so the table keeps no rows.
    /// </summary>
    public static void ReadCSV(string name, Action<CSV> handle)
    {
        var text = ConfigTextLoader.Load(name);
        if (text is null)
        {
            Log.Error("csv文件不存在：" + name);
            return;
        }

        handle(new CSV(ResourceOwnName(name), text));
    }

    public void ReadCfgFinish(CSV csv)
    {
        OnParserBeginHandle();
        OnParserHandle(csv);
        OnParserEndHandle();
    }

    public void LoadFile(string fileName)
    {
        _fileName = fileName;
        OnParserResetHandle();
        ReadCSV(fileName, ReadCfgFinish);
    }

    public void Reload(string fileName) => LoadFile(fileName);

    public void Reload()
    {
        Log.Info("重新读取:" + FileName);
        if (!string.IsNullOrEmpty(FileName))
        {
            Reload(FileName);
        }
    }

    /// <summary>For the editor tooling's table-reload notice; the running game never calls it.</summary>
    public void OnCSVFileReload(string filePath)
    {
        if (filePath.Contains(FileName, StringComparison.Ordinal))
        {
            Reload();
        }
    }

    public void LoadCSV(CSV csv)
    {
        OnParserResetHandle();
        ReadCfgFinish(csv);
    }

    /// <summary>Decodes a parsed table without the reset, so a cached row list stays.</summary>
    public void SetCSV(CSV csv) => ReadCfgFinish(csv);

    public bool IsSameFile(string fileName) =>
        !string.IsNullOrEmpty(FileName) && string.Equals(FileName, fileName, StringComparison.Ordinal);

    protected virtual void OnParserBeginHandle()
    {
    }

    protected abstract void OnParserHandle(CSV csv);

    protected virtual void OnParserResetHandle()
    {
    }

    protected virtual void OnParserEndHandle()
    {
    }

    /// <summary>A resource's own name is its last path segment, as the log lines of the table use it.</summary>
    private static string ResourceOwnName(string resourceName) => resourceName[(resourceName.LastIndexOf('/') + 1)..];
}
