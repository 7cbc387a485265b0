using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Framework.Modules.Localization;

/// <summary>
/// The text table of one language (columns id and text). It has no single instance: the
/// localization manager owns one per language slot and reloads it when the language changes.
/// </summary>
public class LocalizationCfg : CSVConfig<LocalizeVO>
{
    private const string Ellipsis = "...";

    /// <summary>The editor's key choices: built on the first request, dropped on every reset.</summary>
    private List<PopUpDataCollection>? _cacheSelectionList;

    /// <summary>An empty table, filled by <see cref="BaseConfig.LoadFile"/>.</summary>
    public LocalizationCfg()
    {
    }

    /// <summary>Loads the named resource at once.</summary>
    public LocalizationCfg(string fileName)
        : base(fileName)
    {
    }

    /// <summary>
    /// The primary table's keys for an inspector drop-down, each shown as "key(text)" without
    /// markup and storing the key.
    /// </summary>
    public static List<DropdownItem> TextDropDownItems =>
        ConfigUtil.ToDropdownItems(LocalizationManager.Instance.PrimaryLocalizeCfg.GetSelectionList("", 0), withNone: false);

    /// <summary>
    /// The editor's key choices in file order: rows whose lower-cased text or id contains
    /// <paramref name="filter"/> (all rows for an empty one), as (key, "key(text)") with the text's
    /// markup removed and the label cut to <paramref name="maxChar"/> characters and "..." when
    /// that is above 0. The first list is kept until the table is read again, whatever later
    /// arguments ask for.
    /// </summary>
    public List<PopUpDataCollection> GetSelectionList(string? filter, int maxChar)
    {
        if (_cacheSelectionList is not null)
        {
            return _cacheSelectionList;
        }

        var choices = new List<PopUpDataCollection>();
        foreach (var row in ConfigList)
        {
            if (string.IsNullOrEmpty(filter)
                || row.text.ToLowerInvariant().Contains(filter, StringComparison.Ordinal)
                || row.id.ToLowerInvariant().Contains(filter, StringComparison.Ordinal))
            {
                choices.Add(new PopUpDataCollection(row.id, Label(row, maxChar)));
            }
        }

        return _cacheSelectionList = choices;
    }

    /// <summary>Forgets every text and the resource name, for a language that has no text table.</summary>
    internal void Clear()
    {
        _fileName = "";
        OnParserResetHandle();
    }

    /// <summary>The text of the key, or null when the table has no such row.</summary>
    public string? GetText(string? key)
    {
        var row = GetData(key);
        return row.inited ? row.text : null;
    }

    protected override void OnParserResetHandle()
    {
        base.OnParserResetHandle();
        _cacheSelectionList = null;
    }

    protected override LocalizeVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("id");
        return new LocalizeVO { inited = true, id = key, text = data.GetString("text"), richText = "" };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, LocalizeVO vo) =>
        editorItem.displayName = string.Format("{0}({1})", vo.id, vo.text);

    private static string Label(LocalizeVO row, int maxChar)
    {
        var label = string.Format("{0}({1})", row.id, TarnTool.RemoveRichTags(row.text));
        return maxChar > 0 && label.Length > maxChar ? label[..maxChar] + Ellipsis : label;
    }
}
