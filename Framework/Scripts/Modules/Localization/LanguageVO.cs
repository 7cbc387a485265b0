using Tarn.Framework.Core.EditorAids;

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

    /// <summary>For the inspector: every language name but "None", shown and stored as itself.</summary>
    public static IReadOnlyList<DropdownItem> SelectionList { get; } = BuildSelectionList();

    private static DropdownItem[] BuildSelectionList()
    {
        var names = Enum.GetNames<LanguageId>();
        var items = new List<DropdownItem>(names.Length);
        foreach (var name in names)
        {
            if (name != nameof(LanguageId.None))
            {
                items.Add(new DropdownItem(name, name));
            }
        }

        return items.ToArray();
    }
}
