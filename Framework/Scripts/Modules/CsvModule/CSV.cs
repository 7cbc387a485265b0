using System.Globalization;
using System.Text;
using Engine;

namespace Tarn.Framework.Modules.CsvModule;

/// <summary>
/// One parsed table: the header row names the columns, the first comment row and the first
/// column-type row are kept aside, every other row with a first cell is a data row keyed by that cell.
/// </summary>
public class CSV
{
    /// <summary>Characters that make a cell need quoting when it is written back.</summary>
    public static readonly char[] quotedChars = [',', ';', '\n', '\r', '"'];

    private const string CommentPrefix = "#";
    private const string TypePrefix = "!";
    private const string DefaultColumnType = "string";

    private string content = "";
    private readonly string assetName;
    private Dictionary<string, Dictionary<string, string>> _csvDatas = new();
    private List<Dictionary<string, string>> _csvLineDatas = new();
    private Dictionary<string, string> _headerTypeDatas = new();
    private string[] _headers = [];
    private string[]? _comments;
    private string[]? _headerTypes;
    private RowErrorLog? _repeatedKeys;

    public CSV(string assetName, string content)
    {
        this.assetName = assetName;
        Init(content);
    }

    /// <summary>Decodes the bytes as UTF-8; a byte-order mark stays in the text and is handled by the parse.</summary>
    public CSV(string assetName, byte[] bytes)
        : this(assetName, Encoding.UTF8.GetString(bytes))
    {
    }

    public List<Dictionary<string, string>> LineDatas => _csvLineDatas;

    public Dictionary<string, Dictionary<string, string>> Datas => _csvDatas;

    public Dictionary<string, string> HeaderTypeData => _headerTypeDatas;

    /// <summary>Data rows in file order, rows with a repeated key counted too.</summary>
    public int Count => _csvLineDatas.Count;

    public string[] Headers => _headers;

    public string[]? Comments => _comments;

    public string[]? HeaderTypes => _headerTypes;

    public string Content => content;

    public string AssetName => assetName;

    /// <summary>Parses a table text, replacing whatever an earlier parse held.</summary>
    public void Init(string text)
    {
        content = text;
        ResetTable();
        var textToParse = StripByteOrderMark(text);
        if (textToParse is null)
        {
            Log.Error("【CSV信息】表结构错误:" + assetName);
            return;
        }

        var rows = CsvParser.Parse(textToParse);
        _headers = CheckRemoveBlank(rows[0]);
        if (_headers.Length < 2)
        {
            Log.Error($"【CSV错误】{assetName}不是正确的csv文件！CSV文件必须包含至少两列！");
            return;
        }

        _repeatedKeys = new RowErrorLog(assetName);
        string[]? typeRow = ReadRows(rows);
        _repeatedKeys.Flush();
        _repeatedKeys = null;
        ReadHeaderTypes(typeRow);
    }

    public static string[][] ParseCSV(string text, char separator) => CsvParser.Parse(text);

    public static string[] CheckRemoveBlank(string?[] cells) =>
        cells.Where(cell => !string.IsNullOrEmpty(cell)).Select(cell => cell!).ToArray();

    public static bool HasIllegalSymbol(string value) => value.IndexOfAny(quotedChars) >= 0;

    public static string ToCSVString(string value) =>
        HasIllegalSymbol(value) ? "\"" + value.Replace("\"", "\"\"") + "\"" : value;

    public Dictionary<string, string>? GetLineText(string id) => _csvDatas.GetValueOrDefault(id);

    public Dictionary<string, string>? GetLineText(int id) => GetLineText(id.ToString(CultureInfo.InvariantCulture));

    public string GetValueByLineAndRow(string lineKey, string rowKey) =>
        GetLineText(lineKey)?.GetValueOrDefault(rowKey) ?? "";

    public string GetValueByLineAndRow(int lineKey, string rowKey) =>
        GetLineText(lineKey)?.GetValueOrDefault(rowKey) ?? "";

    /// <summary>The data row at a file-order position; null outside the rows, so an empty table finds nothing.</summary>
    public Dictionary<string, string>? GetDataByLine(int index) =>
        index >= 0 && index < _csvLineDatas.Count ? _csvLineDatas[index] : null;

    public Dictionary<string, string>? GetDataByNameAndValue(string name, string value) =>
        _csvLineDatas.FirstOrDefault(row => row.TryGetValue(name, out var cell) && cell == value);

    public Dictionary<string, string>? GetDataByNameAndValue(string[] names, string[] values) =>
        _csvLineDatas.FirstOrDefault(row => MatchesAll(row, names, values));

    private static bool MatchesAll(Dictionary<string, string> row, string[] names, string[] values)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (!row.TryGetValue(names[i], out var cell) || cell != values[i])
            {
                return false;
            }
        }

        return true;
    }

    private void ResetTable()
    {
        _csvDatas = new Dictionary<string, Dictionary<string, string>>();
        _csvLineDatas = new List<Dictionary<string, string>>();
        _headerTypeDatas = new Dictionary<string, string>();
        _headers = [];
        _comments = null;
        _headerTypes = null;
    }

    /// <summary>
    /// The text without one leading byte-order mark, or null when too little is left to hold a
    /// header row: fewer than three bytes, or a mark with nothing after it.
    /// </summary>
    private string? StripByteOrderMark(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length < 3)
        {
            return null;
        }

        if (bytes[0] != 0xEF || bytes[1] != 0xBB || bytes[2] != 0xBF)
        {
            return text;
        }

        if (bytes.Length == 3)
        {
            return null;
        }

        Log.Info($"【CSV信息】文件{assetName}含有BOM文件头，已自动去除！");
        return Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
    }

    /// <summary>Sorts the rows after the header; returns the kept column-type row, if any.</summary>
    private string[]? ReadRows(string[][] rows)
    {
        string[]? typeRow = null;
        foreach (var row in rows.Skip(1))
        {
            if (row.Length == 0 || row[0].Length == 0)
            {
                continue;
            }

            if (row[0].StartsWith(CommentPrefix, StringComparison.Ordinal))
            {
                _comments ??= WithoutPrefix(row);
            }
            else if (row[0].StartsWith(TypePrefix, StringComparison.Ordinal))
            {
                typeRow ??= WithoutPrefix(row);
            }
            else
            {
                AddDataRow(row);
            }
        }

        return typeRow;
    }

    private static string[] WithoutPrefix(string[] row)
    {
        var cells = CheckRemoveBlank(row);
        cells[0] = cells[0][1..];
        return cells;
    }

    private void AddDataRow(string[] row)
    {
        var data = new Dictionary<string, string>();
        for (var j = 0; j < _headers.Length; j++)
        {
            if (!_headers[j].StartsWith(CommentPrefix, StringComparison.Ordinal))
            {
                data[_headers[j]] = j < row.Length ? row[j] : "";
            }
        }

        var key = row[0];
        if (_csvDatas.ContainsKey(key))
        {
            _repeatedKeys!.Error($"{assetName}表里有数据重复，重复值为{key}，请检查.");
        }

        _csvDatas[key] = data;
        _csvLineDatas.Add(data);
    }

    private void ReadHeaderTypes(string[]? typeRow)
    {
        if (typeRow is null)
        {
            return;
        }

        _headerTypes = new string[_headers.Length];
        for (var i = 0; i < _headers.Length; i++)
        {
            var type = i < typeRow.Length ? typeRow[i] : "";
            _headerTypes[i] = type.Length == 0 ? DefaultColumnType : type;
            if (!_headerTypeDatas.TryAdd(_headers[i], _headerTypes[i]))
            {
                Log.Error($"文件{assetName}有key重复:{_headers[i]}");
            }
        }
    }
}
