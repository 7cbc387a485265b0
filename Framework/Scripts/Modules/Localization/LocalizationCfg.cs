using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Framework.Modules.Localization;

/// <summary>
/// The text table of one language (columns id and text). It has no single instance: the
/// localization manager owns one per language slot and reloads it when the language changes.
/// </summary>
public class LocalizationCfg : CSVConfig<LocalizeVO>
{
    /// <summary>An empty table, filled by <see cref="BaseConfig.LoadFile"/>.</summary>
    public LocalizationCfg()
    {
    }

    /// <summary>Loads the named resource at once.</summary>
    public LocalizationCfg(string fileName)
        : base(fileName)
    {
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

    protected override LocalizeVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("id");
        return new LocalizeVO { inited = true, id = key, text = data.GetString("text"), richText = "" };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, LocalizeVO vo) =>
        editorItem.displayName = string.Format("{0}({1})", vo.id, vo.text);
}
