using System.Globalization;
using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// Editor drop-downs of a table's ids and of enumerations. The item lists start with ("None", "")
/// so a field can be left unset; the <see cref="PopUpDataCollection"/> lists do not. They are built
/// anew on every call and nothing in the running game asks for them.
/// </summary>
public static partial class ConfigUtil
{
    private const string NoneText = "None";

    /// <summary>The text keys of the primary text table, shown with their texts.</summary>
    public static List<DropdownItem> TextDropDownItems => LocalizationCfg.TextDropDownItems;

    /// <summary>A single empty entry.</summary>
    public static List<DropdownItem> LevelDropDownItems => [new DropdownItem("", "")];

    /// <summary>("None", ""), then each editor item of the table: its display name shown, its id stored.</summary>
    public static List<DropdownItem> GetConfigDropdownItems(IConfig? csvConfig) => ToDropdownItems(GetConfigDropdownList(csvConfig), withNone: true);

    /// <summary>Each editor item of the table as (id, display name); empty without a table.</summary>
    public static List<PopUpDataCollection> GetConfigDropdownList(IConfig? csvConfig)
    {
        var entries = new List<PopUpDataCollection>();
        if (csvConfig is null)
        {
            return entries;
        }

        foreach (var item in csvConfig.EditorItems)
        {
            entries.Add(new PopUpDataCollection(item.GetIdValue(csvConfig), item.displayName));
        }

        return entries;
    }

    /// <summary>("None", ""), then each enumerator name shown and stored as itself.</summary>
    public static List<DropdownItem> GetStringEnumDropdownItems(Type? enumType) => ToDropdownItems(GetStringEnumDropdownList(enumType), withNone: true);

    public static List<PopUpDataCollection> GetStringEnumDropdownList(Type? enumType)
    {
        var entries = new List<PopUpDataCollection>();
        if (enumType is null)
        {
            return entries;
        }

        foreach (var name in Enum.GetNames(enumType))
        {
            entries.Add(new PopUpDataCollection(name, name));
        }

        return entries;
    }

    /// <summary>("None", ""), then each enumerator shown as "number(name)" and stored as its number's text.</summary>
    public static List<DropdownItem> GetIntEnumDropdownItems(Type? enumType) => ToDropdownItems(GetIntEnumDropdownList(enumType), withNone: true);

    public static List<PopUpDataCollection> GetIntEnumDropdownList(Type? enumType)
    {
        var entries = new List<PopUpDataCollection>();
        if (enumType is null)
        {
            return entries;
        }

        foreach (var value in Enum.GetValues(enumType))
        {
            var number = EnumNumberText((Enum)value);
            entries.Add(new PopUpDataCollection(number, string.Format("{0}({1})", number, value)));
        }

        return entries;
    }

    /// <summary>The enumerator's number as decimal text, whatever its underlying type.</summary>
    internal static string EnumNumberText(Enum value) =>
        Convert.ToString(Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)!;

    /// <summary>The entries as drop-down items showing the label and storing the value, after ("None", "") when asked.</summary>
    internal static List<DropdownItem> ToDropdownItems(List<PopUpDataCollection> entries, bool withNone)
    {
        var items = new List<DropdownItem>(entries.Count + 1);
        if (withNone)
        {
            items.Add(new DropdownItem(NoneText, ""));
        }

        foreach (var entry in entries)
        {
            items.Add(new DropdownItem(entry.guiLabel, entry.stringValue));
        }

        return items;
    }
}
