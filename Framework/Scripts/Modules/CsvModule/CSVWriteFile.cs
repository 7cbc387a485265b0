namespace Tarn.Framework.Modules.CsvModule;

/// <summary>
/// Writes a parsed table back as CSV text with some cells changed, for table tooling. Changed cells
/// are stored already quoted, so only the unchanged ones are quoted on output.
/// </summary>
public class CSVWriteFile
{
    private readonly Dictionary<string, Dictionary<string, string>> _csvDatas;
    private readonly CSV _csv;
    private readonly HashSet<(string Id, string Key)> changedCells = new();

    public CSVWriteFile(CSV csv)
    {
        _csv = csv;
        _csvDatas = csv.Datas.ToDictionary(pair => pair.Key, pair => new Dictionary<string, string>(pair.Value));
    }

    public void ChangeCellValue(string id, string keyName, string value) => ChangeCsvCellValue(_csvDatas, id, keyName, value);

    /// <summary>Sets an existing cell of any keyed row map; a missing row or column is left alone.</summary>
    public void ChangeCsvCellValue(Dictionary<string, Dictionary<string, string>> map, string id, string keyName, string value)
    {
        if (!map.TryGetValue(id, out var row) || !row.ContainsKey(keyName))
        {
            return;
        }

        row[keyName] = CSV.ToCSVString(value);
        if (ReferenceEquals(map, _csvDatas))
        {
            changedCells.Add((id, keyName));
        }
    }

    public static string? GetCsvCellValue(Dictionary<string, Dictionary<string, string>> map, string id, string keyName) =>
        map.TryGetValue(id, out var row) && row.TryGetValue(keyName, out var cell) ? cell : null;

    public static string ToCSVLine(IEnumerable<string> cells) => string.Join(",", cells);

    /// <summary>The header, the kept comment and type rows, then the data rows in file order, joined by LF.</summary>
    public string GetResultString()
    {
        var lines = new List<string> { ToCSVLine(_csv.Headers.Select(CSV.ToCSVString)) };
        if (_csv.Comments is { } comments)
        {
            lines.Add(PrefixedLine("#", comments));
        }

        if (_csv.HeaderTypes is { } types)
        {
            lines.Add(PrefixedLine("!", types));
        }

        lines.AddRange(_csv.LineDatas.Select(DataLine));
        return string.Join("\n", lines);
    }

    private static string PrefixedLine(string prefix, string[] cells) =>
        ToCSVLine(cells.Select((cell, i) => CSV.ToCSVString(i == 0 ? prefix + cell : cell)));

    private string DataLine(Dictionary<string, string> row)
    {
        var key = _csv.Headers.Length > 0 ? row.GetValueOrDefault(_csv.Headers[0]) : null;
        var copy = key is null ? null : _csvDatas.GetValueOrDefault(key);
        return ToCSVLine(_csv.Headers.Select(header => CellText(key, copy, header)));
    }

    private string CellText(string? key, Dictionary<string, string>? copy, string header)
    {
        if (copy is null || !copy.TryGetValue(header, out var cell))
        {
            return "";
        }

        return changedCells.Contains((key!, header)) ? cell : CSV.ToCSVString(cell);
    }
}
