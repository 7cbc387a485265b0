/*
 * Checks the conversion between colours and eight-digit RRGGBBAA text, including its limits:
 * channels outside 0 to 1 are not clamped, and short or non-hex text throws.
 */
using Engine;
using Tarn.Framework.Core.Extensions;

namespace Game.Tests.Framework.Core.Extensions;

public sealed class ColorExtensionTests
{
    /// <summary>
    /// 0.5 * 255 = 127.5 rounds to 128, or 80, while 2.5 and 10.5 round down to the even 02 and 0A.
    /// A channel of 2 gives 510, which prints as three digits (1FE), and -1 prints as FFFFFFFF, so
    /// such colours make longer texts.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData(0f, 0f, 0f, 0f, "00000000")]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, "80808080")]
    [InlineData(2.5f / 255f, 10.5f / 255f, 0f, 1f, "020A00FF")]
    [InlineData(2f, 0f, 0f, 1f, "1FE0000FF")]
    [InlineData(-1f / 255f, 0f, 0f, 1f, "FFFFFFFF0000FF")]
    public void ToHex_RoundsEachChannelTiesToEven(float r, float g, float b, float a, string expected)
    {
        Assert.Equal(expected, new Color(r, g, b, a).ToHex());
    }

    /// <summary>
    /// Reads two characters per channel. " F" counts as 15 because leading space is allowed in the
    /// number, and anything after the eighth character is ignored.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 255, 0, 0, 128)]
    [InlineData("ff8000ff", 255, 128, 0, 255)]
    [InlineData(" F0000FF", 15, 0, 0, 255)]
    [InlineData("12AB34CDrest", 0x12, 0xAB, 0x34, 0xCD)]
    public void HexToColor_ReadsFourHexBytes(string hex, int r, int g, int b, int a)
    {
        var color = hex.HexToColor();

        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), color);
        Assert.Equal(string.Format("{0:X2}{1:X2}{2:X2}{3:X2}", r, g, b, a), color.ToHex());
    }

    [Theory]
    [InlineData("FF00", typeof(ArgumentException))]
    [InlineData("#FF0000FF", typeof(FormatException))]
    [InlineData("GG0000FF", typeof(FormatException))]
    public void HexToColor_RefusesShortOrForeignText(string hex, Type error)
    {
        // Matches the exact exception type, so a derived one would fail the test.
        Assert.Throws(error, () => hex.HexToColor());
    }
}
