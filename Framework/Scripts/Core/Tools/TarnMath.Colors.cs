using System.Globalization;
using System.Text;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>Hexadecimal digits, packed RRGGBBAA colours and binary text.</summary>
public static partial class TarnMath
{
    private const float ByteToChannel = 1f / 255f;

    /// <summary>The value of a hexadecimal digit; any other character gives 15.</summary>
    public static int HexToDecimal(char digit) => digit switch
    {
        >= '0' and <= '9' => digit - '0',
        >= 'A' and <= 'F' => digit - 'A' + 10,
        >= 'a' and <= 'f' => digit - 'a' + 10,
        _ => 15,
    };

    /// <summary>The upper-case digit of 0 to 15; 'F' above 15 (a negative value gives a character below '0').</summary>
    public static char DecimalToHexChar(int value) =>
        value > 15 ? 'F' : value >= 10 ? (char)('A' + (value - 10)) : (char)('0' + value);

    /// <summary>The low 8 bits as two upper-case hexadecimal digits.</summary>
    public static string DecimalToHex8(int value) => (value & 0xFF).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>The low 24 bits as six upper-case hexadecimal digits.</summary>
    public static string DecimalToHex24(int value) => (value & 0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture);

    /// <summary>All 32 bits as eight upper-case hexadecimal digits.</summary>
    public static string DecimalToHex32(int value) => value.ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>
    /// The colour packed as RRGGBBAA: each channel × 255, rounded. Channels outside [0, 1] are not
    /// masked and spill into their neighbours.
    /// </summary>
    public static int ColorToInt(Color color) =>
        (Round(color.r * 255f) << 24) | (Round(color.g * 255f) << 16) | (Round(color.b * 255f) << 8) | Round(color.a * 255f);

    /// <summary>The colour of a packed RRGGBBAA value.</summary>
    public static Color IntToColor(int value) => HexToColor(unchecked((uint)value));

    /// <inheritdoc cref="IntToColor"/>
    public static Color HexToColor(uint value) => new(
        ((value >> 24) & 0xFF) * ByteToChannel,
        ((value >> 16) & 0xFF) * ByteToChannel,
        ((value >> 8) & 0xFF) * ByteToChannel,
        (value & 0xFF) * ByteToChannel);

    /// <summary>The lowest <paramref name="bits"/> bits from the highest down, a space before bits 8, 16 and 24 (counted from 1).</summary>
    public static string IntToBinary(int value, int bits)
    {
        var text = new StringBuilder(bits + 3);
        for (var i = bits; i > 0; i--)
        {
            if (i is 8 or 16 or 24)
            {
                text.Append(' ');
            }

            text.Append((value & (1 << (i - 1))) != 0 ? '1' : '0');
        }

        return text.ToString();
    }
}
