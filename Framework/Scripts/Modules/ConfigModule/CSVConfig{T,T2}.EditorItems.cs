using System.Collections;
using System.Globalization;
using System.Reflection;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// The table's editor operations: rows as column texts, editor items over the rows, new and copied
/// items. Only editor tooling calls them; each item's display name is its hash code until
/// <see cref="OnProviderEditorItemHandle"/> names it.
/// </summary>
public abstract partial class CSVConfig<T, T2>
{
    private static readonly string[] CellTypePrefixes = ["System.Int32", "System.String", "System.Single", "System.Boolean"];

    /// <summary>The table's ids for a drop-down, from the editor items (empty until they are made).</summary>
    public List<PopUpDataCollection> SelectionIdList => ConfigUtil.GetConfigDropdownList(this);

    /// <summary>
    /// The row's public fields in declaration order as column name to cell text: lists and records
    /// in their cell form, whole numbers, texts, numbers and flags as their text (numbers with "."),
    /// enumerations as their number. Fields of other types are left out.
    /// </summary>
    public Dictionary<string, string> GetTableData(T vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        var cells = new Dictionary<string, string>();
        foreach (var field in PublicFields.Of(typeof(T)))
        {
            if (CellText(field, field.GetValue(vo)) is { } text)
            {
                cells[field.Name] = text;
            }
        }

        return cells;
    }

    /// <summary>The row's cells, then whatever <see cref="OnProviderTableDataHandle"/> adds or changes.</summary>
    public virtual Dictionary<string, string> GetTableData(object? vo)
    {
        var row = AsRow(vo);
        var cells = GetTableData(row);
        OnProviderTableDataHandle(cells, row);
        return cells;
    }

    /// <summary>A new item with the item's public fields and a copy of its row, named by the table.</summary>
    public virtual ConfigEditorItem Clone(ConfigEditorItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var source = AsRow(item.data);
        var copy = new ConfigEditorItem();
        TarnTool.CopyFields(copy, item);
        var row = Activator.CreateInstance(source!.GetType())!;
        TarnTool.CopyFields(row, source);
        copy.data = row;
        return Named(copy);
    }

    /// <summary>A new item of this table holding a new row made without arguments.</summary>
    public virtual ConfigEditorItem Create() =>
        Named(new ConfigEditorItem { data = Activator.CreateInstance<T>(), CsvConfig = this });

    /// <summary>Rebuilds the editor items: one per row, in row order, each knowing this table.</summary>
    public virtual void InitEditorItems()
    {
        editorItems.Clear();
        foreach (var row in ConfigList)
        {
            editorItems.Add(Named(new ConfigEditorItem { data = row, CsvConfig = this }));
        }
    }

    /// <summary>Adds to or changes the column texts of a row; nothing in the base.</summary>
    protected virtual void OnProviderTableDataHandle(Dictionary<string, string> tableData, T vo)
    {
    }

    private static string? CellText(FieldInfo field, object? value)
    {
        var type = field.FieldType;
        if (typeof(IList).IsAssignableFrom(type))
        {
            return value is IList { Count: > 0 } list ? ConfigUtil.KeyDatasToText(list) : "";
        }

        if (typeof(BaseKeyData).IsAssignableFrom(type))
        {
            return value is BaseKeyData record ? ConfigUtil.KeyDataToText(record, true) ?? "" : "";
        }

        if (type.IsEnum)
        {
            return ConfigUtil.EnumNumberText((Enum)value!);
        }

        var name = type.FullName ?? "";
        foreach (var prefix in CellTypePrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            }
        }

        return null;
    }

    private ConfigEditorItem Named(ConfigEditorItem item)
    {
        item.displayName = item.GetHashCode().ToString(CultureInfo.InvariantCulture);
        OnProviderEditorItemHandle(item, (T)item.data!);
        return item;
    }

    private T AsRow(object? vo) =>
        vo is T row ? row : throw new ArgumentException($"{vo?.GetType().Name ?? "null"} is not a row of {GetType().Name} ({typeof(T).Name}).", nameof(vo));
}
