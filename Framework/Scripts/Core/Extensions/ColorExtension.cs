using System.Globalization;
using Engine;

namespace Tarn.Framework.Core.Extensions;

/// <summary>Colours as RRGGBBAA upper-case hexadecimal text, without "#".</summary>
public static class ColorExtension
{
    private const int HexLength = 8;

    /// <summary>
    /// Each channel times 255, rounded to the nearest whole number with ties to the even one. A
    /// channel outside [0, 1] is not clamped: it gives more digits (a negative one gives eight).
    /// </summary>
    public static string ToHex(this Color color) => string.Format(
        CultureInfo.InvariantCulture,
        "{0:X2}{1:X2}{2:X2}{3:X2}",
        ToByteValue(color.r),
        ToByteValue(color.g),
        ToByteValue(color.b),
        ToByteValue(color.a));

    /// <summary>
    /// Reads the first eight characters as four hexadecimal bytes: red, green, blue, alpha. White
    /// space around the digits of a pair is allowed, a leading "#" is not.
    /// </summary>
    /// <exception cref="ArgumentException">The text is shorter than eight characters.</exception>
    /// <exception cref="FormatException">A pair is not a hexadecimal byte.</exception>
    public static Color HexToColor(this string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length < HexLength)
        {
            throw new ArgumentException($"A colour needs {HexLength} hexadecimal characters.", nameof(hex));
        }

        return new Color(ReadChannel(hex, 0), ReadChannel(hex, 1), ReadChannel(hex, 2), ReadChannel(hex, 3));
    }

    private static int ToByteValue(float channel) => (int)MathF.Round(channel * 255f, MidpointRounding.ToEven);

    private static float ReadChannel(string hex, int index) =>
        byte.Parse(hex.AsSpan(index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
}
