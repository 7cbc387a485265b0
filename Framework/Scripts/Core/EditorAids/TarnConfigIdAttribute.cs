using Tarn.Framework.Modules.ConfigModule;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>A drop-down of the row ids of a configuration table, headed by "None".</summary>
public abstract class TarnConfigIdAttribute : TarnValueDropdownAttribute
{
    /// <summary>The text of the entry that leaves the field empty.</summary>
    public const string NoneText = "None";

    /// <summary>The table whose rows the drop-down offers.</summary>
    public abstract IConfig? CsvConfig { get; }

    public override IEnumerable<DropdownItem> OverrideSetValueDropdown() => GetConfigDropdownItems(CsvConfig);

    /// <summary>
    /// "None" with the empty value, then one item per editor item of the table in its order: the
    /// item's display name, and the row's field named by the table's id column. Without a table only "None".
    /// </summary>
    public static List<DropdownItem> GetConfigDropdownItems(IConfig? table)
    {
        var items = new List<DropdownItem> { new(NoneText, "") };
        if (table is null)
        {
            return items;
        }

        foreach (var editorItem in table.EditorItems)
        {
            items.Add(new DropdownItem(editorItem.displayName, editorItem.GetIdValue(table)));
        }

        return items;
    }
}
