/*
 * Turns a culture name into one SystemLanguage value through fixed tables. FromCultureName has
 * Subtags cut the name into lower-case parts, looks up the first as the language code, and passes
 * Chinese on to ChineseVariant, which uses the remaining parts to pick the script. Names that
 * match nothing give Unknown instead of throwing.
 */
using System.Globalization;

namespace Engine;

/// <summary>Maps an operating-system culture name ("zh-Hans-CN", "pt_BR.UTF-8", ...) to a <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguageMap
{
    /// <summary>
    /// Keys must be lower-case, since the lookup is ordinal and Subtags lowers its input. Several
    /// codes may share a language, as nb, nn and no do; "zh" is only a first answer that
    /// ChineseVariant refines.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByLanguageCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// Regions that imply a script when the name states none; lower-case for the same reason as the
    /// language codes.
    /// </summary>
    private static readonly HashSet<string> SimplifiedChineseRegions = new(StringComparer.Ordinal) { "cn", "sg" };
    private static readonly HashSet<string> TraditionalChineseRegions = new(StringComparer.Ordinal) { "tw", "hk", "mo" };

    /// <summary>The language of the operating system's user-interface culture.</summary>
    public static SystemLanguage FromCurrentCulture() => FromCultureName(CultureInfo.CurrentUICulture.Name);

    public static SystemLanguage FromCultureName(string? cultureName)
    {
        var subtags = Subtags(cultureName ?? string.Empty);
        // A null or empty name yields no subtags, so the length test must come before the first
        // one is read. Regions are ignored here except for Chinese: "pt-BR" and "pt-PT" both give
        // Portuguese.
        if (subtags.Length == 0 || !ByLanguageCode.TryGetValue(subtags[0], out var language))
        {
            return SystemLanguage.Unknown;
        }

        return language == SystemLanguage.Chinese ? ChineseVariant(subtags) : language;
    }

    /// <summary>A script subtag decides before a region does: zh-Hant-CN is still traditional.</summary>
    private static SystemLanguage ChineseVariant(string[] subtags)
    {
        // The language code is skipped, and the rest is searched at any position, so "zh-CN" and
        // "zh-Hans-CN" both give ChineseSimplified.
        var rest = subtags.Skip(1).ToArray();
        if (rest.Contains("hans"))
        {
            return SystemLanguage.ChineseSimplified;
        }

        if (rest.Contains("hant"))
        {
            return SystemLanguage.ChineseTraditional;
        }

        if (rest.Any(SimplifiedChineseRegions.Contains))
        {
            return SystemLanguage.ChineseSimplified;
        }

        // "zh-TW" gives ChineseTraditional; a bare "zh", or one with a region in neither set,
        // stays plain Chinese.
        return rest.Any(TraditionalChineseRegions.Contains) ? SystemLanguage.ChineseTraditional : SystemLanguage.Chinese;
    }

    /// <summary>Lower-case subtags, with a POSIX encoding or modifier (".UTF-8", "@euro") dropped.</summary>
    private static string[] Subtags(string cultureName)
    {
        // Cutting at whichever mark comes first drops both when both are present:
        // "ca_ES.UTF-8@valencia" becomes "ca_ES", then "ca" and "es".
        var end = cultureName.IndexOfAny(['.', '@']);
        var tag = end >= 0 ? cultureName[..end] : cultureName;
        // Invariant lowering matters: under Turkish rules the "I" of "ID" would become a dotless
        // letter and miss the "id" key. Dropping empty entries makes an empty name give an empty
        // array instead of one blank subtag.
        return tag.ToLowerInvariant().Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
    }
}
