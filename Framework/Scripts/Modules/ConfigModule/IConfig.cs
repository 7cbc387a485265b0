using System.Collections;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>What editor tooling sees of any configuration table.</summary>
public interface IConfig
{
    IList ConfigItems { get; }

    string FileName { get; }

    /// <summary>The name of the id column: the table's first header.</summary>
    string IdName { get; }

    List<ConfigEditorItem> EditorItems { get; }

    /// <summary>A row's cells by column name, as the table would write them.</summary>
    Dictionary<string, string> GetTableData(object? vo);

    /// <summary>A new item holding a copy of the item's row.</summary>
    ConfigEditorItem Clone(ConfigEditorItem item);

    /// <summary>A new item holding a new empty row of this table.</summary>
    ConfigEditorItem Create();

    /// <summary>Rebuilds <see cref="EditorItems"/> from the rows.</summary>
    void InitEditorItems();
}
