using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Framework.Modules.Localization;

/// <summary>
/// The language table "Config/language": which languages the game offers, the text table of each
/// and its shown name. Rows are keyed by the enumerator name, so lookups go by name, never by number.
/// The first row is the last-resort default language.
/// </summary>
public sealed class LanguageCfg : CSVConfig<LanguageVO, LanguageCfg>, IConfigView
{
    public const string Resource = "Config/language";

    private const string IdError = "语言id配置错误：";

    /// <summary>The ids that name no language, per read; made before the base constructor reads the table.</summary>
    private readonly RowErrorLog _idErrors = new("language");

    public LanguageCfg()
        : base(Resource)
    {
    }

    /// <summary>The first row's language; English when the table has no rows.</summary>
    public LanguageId DefaultLanguage
    {
        get
        {
            var first = GetFirstLanguage();
            return first.inited ? first.languageId : LanguageId.English;
        }
    }

    /// <summary>The row of the language, or the empty record (not inited).</summary>
    public LanguageVO GetLanguageData(LanguageId languageId) => GetData(languageId.ToString());

    public bool HasLanguage(LanguageId languageId) => HasData(languageId.ToString());

    /// <summary>The first row in file order, or the empty record for an empty table.</summary>
    public LanguageVO GetFirstLanguage() => ConfigList.Count > 0 ? ConfigList[0] : default;

    protected override void OnParserEndHandle()
    {
        _idErrors.Flush();
        base.OnParserEndHandle();
    }

    protected override LanguageVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("id");
        return new LanguageVO
        {
            inited = true,
            id = key,
            file = data.GetString("file"),
            displayName = data.GetString("displayName"),
            languageId = ParseLanguageId(key),
        };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, LanguageVO vo) =>
        editorItem.displayName = string.Format("{0}({1})", vo.id, vo.file);

    /// <summary>
    /// Only an enumerator name exactly as spelled counts: numbers, other cases or lists of names
    /// would let one row stand for a language it is never looked up by. A row naming no language
    /// carries <see cref="LanguageId.None"/>.
    /// </summary>
    private LanguageId ParseLanguageId(string id)
    {
        if (Enum.GetNames<LanguageId>().Contains(id, StringComparer.Ordinal))
        {
            return Enum.Parse<LanguageId>(id);
        }

        _idErrors.Error(IdError + id);
        return LanguageId.None;
    }
}
