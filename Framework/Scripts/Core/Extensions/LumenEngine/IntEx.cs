using System.Globalization;

namespace LumenEngine;

/// <summary>Signed texts and bit lengths of integers.</summary>
public static class IntEx
{
    /// <summary>"+" for zero and up, "-" below, then the absolute value.</summary>
    public static string ToZFString(this int value) =>
        (value >= 0 ? "+" : "-") + Math.Abs((long)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>The number of significant bits (0 for 0, 8 for 255); 33 for a negative value, which has none.</summary>
    public static int GetBit(this int value)
    {
        for (var n = 0; n <= 32; n++)
        {
            if (value >> (n & 31) == 0)
            {
                return n;
            }
        }

        return 33;
    }
}
