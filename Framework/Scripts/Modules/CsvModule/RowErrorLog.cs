using Engine;

namespace Tarn.Framework.Modules.CsvModule;

/// <summary>
/// The error lines of one read of a table, one per bad row: the first <see cref="ShownLines"/> are
/// written as they come and the rest only counted, until <see cref="Flush"/> writes one line with
/// that count. A damaged table of a million rows so costs a few lines, not a million.
/// </summary>
public sealed class RowErrorLog
{
    public const int ShownLines = 10;

    /// <summary>The table's name, then how many lines were held back.</summary>
    public const string MoreLines = "【CSV错误】{0}还有{1}条同类错误未列出";

    private readonly string _tableName;
    private int _count;

    public RowErrorLog(string tableName) => _tableName = tableName;

    /// <summary>Writes the line while fewer than <see cref="ShownLines"/> were written, else counts it.</summary>
    public void Error(string line)
    {
        _count++;
        if (_count <= ShownLines)
        {
            Log.Error(line);
        }
    }

    /// <summary>Writes how many lines were held back, when any were, and starts counting again.</summary>
    public void Flush()
    {
        if (_count > ShownLines)
        {
            Log.Error(string.Format(MoreLines, _tableName, _count - ShownLines));
        }

        _count = 0;
    }
}
