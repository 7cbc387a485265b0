using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Engine;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// One table row as table editors and inspector drop-downs show it: its table, where it sits in
/// the editor's tree, what the editor did to it and whether a field changed since the last check.
/// Without a table, <see cref="FileName"/> logs and gives null and <see cref="Clone"/> gives null.
/// </summary>
public class ConfigEditorItem : ObjectEditorItem
{
    private const string ConfigFolder = "Config/";
    private const string ConfigPrefix = "Config";
    private const string MissingTable = "CsvConfig 文件不存在: ";
    private const string MissingField = " 未找到成员变量：";

    private static readonly Regex MarkupTag = new("<(?<str>.*?)>", RegexOptions.CultureInvariant);

    public string displayName = "";

    /// <summary>The table the row belongs to.</summary>
    public IConfig? CsvConfig;

    public string treePath = "";

    private ConfigEditorItemState _modifyState;
    private ConfigEditorItem? _underByItem;

    public bool isValueChanged;

    /// <summary>Called with the item after every change of a field.</summary>
    public Action<ConfigEditorItem>? OnValueChangedAction;

    /// <summary>The table's resource name; null (and an error) without a table.</summary>
    public string? FileName
    {
        get
        {
            if (CsvConfig is null)
            {
                Log.Error(MissingTable + displayName);
                return null;
            }

            return CsvConfig.FileName;
        }
    }

    /// <summary>The table's name without its leading "Config/".</summary>
    public string? ConfigName => FileName is { } name ? WithoutPrefix(name, ConfigFolder) : null;

    public string IdName => CsvConfig?.IdName ?? "";

    public string IdValue => GetIdValue(CsvConfig);

    /// <summary>A new state clears the changed mark; the same state keeps it.</summary>
    public ConfigEditorItemState ModifyState
    {
        get => _modifyState;
        set
        {
            if (_modifyState != value)
            {
                _modifyState = value;
                isValueChanged = false;
            }
        }
    }

    public bool IsValueChanged => isValueChanged;

    /// <summary>
    /// The text of the row's field named as the table's id column; "" (and an error naming the row
    /// type and the column) when the row has no such public field.
    /// </summary>
    public string GetIdValue(IConfig? csvConfig)
    {
        if (data is null)
        {
            return "";
        }

        var idName = csvConfig?.IdName ?? "";
        var field = data.GetType().GetField(idName, BindingFlags.Instance | BindingFlags.Public);
        if (field is null)
        {
            Log.Error(data.GetType().Name + MissingField + idName);
            return "";
        }

        return Convert.ToString(field.GetValue(data), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>The table's name without its leading "Config", "/", then the display name without markup tags.</summary>
    public string GetTreePath() =>
        WithoutPrefix(FileName ?? "", ConfigPrefix) + "/" + MarkupTag.Replace(displayName, "");

    public void InsertUnder(ConfigEditorItem? byItem) => _underByItem = byItem;

    public void CleanInsertUnder() => _underByItem = null;

    public ConfigEditorItem? GetInsertUnderItem() => _underByItem;

    /// <summary>Whether a field changed since the last check; clears the mark.</summary>
    public bool EndChangeCheck()
    {
        var changed = isValueChanged;
        isValueChanged = false;
        return changed;
    }

    /// <summary>Marks the item changed, then tells <see cref="OnValueChangedAction"/>.</summary>
    public override void OnValueChanged()
    {
        isValueChanged = true;
        OnValueChangedAction?.Invoke(this);
    }

    /// <summary>The row's cells by column name; null without a table.</summary>
    public Dictionary<string, string>? GetTableData() => CsvConfig?.GetTableData(data);

    /// <summary>A copy holding a copy of the row, placed in the tree by its own path; null without a table.</summary>
    public ConfigEditorItem? Clone()
    {
        if (CsvConfig is null)
        {
            return null;
        }

        var copy = CsvConfig.Clone(this);
        copy.treePath = copy.GetTreePath();
        return copy;
    }

    private static string WithoutPrefix(string text, string prefix) =>
        text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : text;
}
