namespace Tarn.Framework.Modules.Localization;

/// <summary>
/// One row of the language table. A value, so a lookup that finds no row gives the empty record,
/// told apart by <see cref="inited"/> being false.
/// </summary>
public struct LanguageVO
{
    public bool inited;

    /// <summary>The language's enumerator name as written in the table; the row key.</summary>
    public string id;

    /// <summary>The text table's name; the resource is "Config/" + file.</summary>
    public string file;

    public string displayName;

    public LanguageId languageId;
}
