using System.Globalization;

namespace LumenEngine;

/// <summary>Enumeration values as numbers.</summary>
public static class EnumEx
{
    /// <summary>The decimal text of the value's integer.</summary>
    public static string ToIntString(this Enum value) => Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
