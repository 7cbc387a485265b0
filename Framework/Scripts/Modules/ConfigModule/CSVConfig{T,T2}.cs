using System.Collections;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// A keyed table of <typeparamref name="T"/> records. <typeparamref name="T2"/> is the concrete table,
/// whose constructor without parameters names its resource, so its single instance loads and
/// decodes the table on first use.
/// </summary>
public abstract partial class CSVConfig<T, T2> : BaseConfig, IConfig
    where T2 : class, new()
{
    private static PerRun<T2> instance;

    protected readonly CSVData<T> csvData = new();
    protected List<T>? cfgList;
    protected string[] _headers = [];
    protected string[]? _comments;

    /// <summary>Stays empty until <see cref="InitEditorItems"/> fills it.</summary>
    protected readonly List<ConfigEditorItem> editorItems = new();

    protected CSVConfig()
    {
    }

    protected CSVConfig(string fileName)
        : base(fileName)
    {
    }

    /// <summary>
    /// Made, loaded and decoded on first access; kept for the engine run, so a new run reads its own
    /// content rather than the table an earlier run decoded.
    /// </summary>
    public static T2 Instance => instance.Value ??= new T2();

    public virtual IList ConfigItems => ConfigList;

    public virtual string IdName => _headers.Length > 0 ? _headers[0] : "";

    public virtual List<ConfigEditorItem> EditorItems => editorItems;

    /// <summary>All rows in the order their keys first appeared; the same list until the next reset.</summary>
    public List<T> ConfigList => cfgList ??= csvData.ItemList.Values.ToList();

    public string[] Headers
    {
        get => _headers;
        set => _headers = value;
    }

    public string[]? Comments
    {
        get => _comments;
        set => _comments = value;
    }

    public List<T> GetConfigList() => ConfigList;

    public T? GetData(string? key) => csvData.GetDataBy(key);

    public T? GetData(int key) => csvData.GetDataByIntId(key);

    public bool HasData(string? key) => csvData.HasData(key);

    protected override void OnParserHandle(CSV csv)
    {
        _headers = csv.Headers;
        _comments = csv.Comments;
        csvData.InitCSV(csv, OnDecodeCSVHandle);
    }

    protected override void OnParserResetHandle()
    {
        base.OnParserResetHandle();
        cfgList = null;
        csvData.Clear();
    }

    /// <summary>Decodes the current row into a record and names its key; an empty key drops the row.</summary>
    protected abstract T OnDecodeCSVHandle(CSVLine data, out string key);

    /// <summary>Sets an editor item's display name from its row.</summary>
    protected abstract void OnProviderEditorItemHandle(ConfigEditorItem editorItem, T vo);
}
