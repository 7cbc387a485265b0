using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>A text field the inspector fills from the names of an enumeration, less the excluded ones.</summary>
public sealed class EnumStringAttribute : PropertyAttribute
{
    public readonly Type enumType;
    public readonly bool includeEmpty;

    /// <summary>Made only when exclusions are given.</summary>
    public readonly List<string>? excludeList;

    public EnumStringAttribute(Type enumType, bool includeEmpty = false, params string[] excludes)
    {
        this.enumType = enumType;
        this.includeEmpty = includeEmpty;
        if (excludes.Length > 0)
        {
            excludeList = new List<string>(excludes);
        }
    }

    /// <summary>Whether the exclusion list holds <paramref name="value"/>; false without a list.</summary>
    public bool IsExclude(string value) => excludeList?.Contains(value) ?? false;
}
