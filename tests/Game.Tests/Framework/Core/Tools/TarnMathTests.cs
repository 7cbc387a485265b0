/*
 * Pins the results and edge conventions of TarnMath: index and angle wrapping, hexadecimal and
 * colour packing, rectangle conversions, frame-rate independent springs and pivots. The functions
 * are called directly with literals, without an engine host. Comparisons are exact unless a number
 * of decimals is given, so a rearranged float formula can fail here even when it is mathematically
 * equal.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

public sealed class TarnMathTests
{
    /// <summary>
    /// A max of zero or less gives 0, so the result is usable as an index only if the caller knows
    /// that the collection has items.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(12, 5, 2)]
    [InlineData(-10, 5, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(3, -2, 0)]
    public void RepeatIndexWrapsIntoTheRange(int value, int max, int expected) =>
        Assert.Equal(expected, TarnMath.RepeatIndex(value, max));

    /// <summary>
    /// The upper bound is exclusive: 7 with max 5 becomes 4, the last valid index.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 4)]
    [InlineData(-3, 5, 0)]
    [InlineData(2, 5, 2)]
    public void ClampIndexKeepsTheValueInTheRange(int value, int max, int expected) =>
        Assert.Equal(expected, TarnMath.ClampIndex(value, max));

    /// <summary>
    /// Both -180 and 180 are left as they are, so one direction has two valid forms. 540 - 360
    /// stops at 180, while 541 needs a second turn and ends at -179.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-180f, -180f)]
    [InlineData(180f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(541f, -179f)]
    [InlineData(-190f, 170f)]
    [InlineData(725f, 5f)]
    public void WrapAngleBringsTheAngleIntoHalfCircles(float angle, float expected) =>
        Assert.Equal(expected, TarnMath.WrapAngle(angle));

    /// <summary>
    /// Taking 360 from 1e30 does not change the float, so wrapping turn by turn would never end.
    /// Only the range is checked, as no exact angle is meaningful here.
    /// </summary>
    [Theory]
    [InlineData(1e30f)]
    [InlineData(-1e30f)]
    [InlineData(3.4e38f)]
    public void WrapAngleOfAHugeAngleEndsInRange(float angle)
    {
        var wrapped = TarnMath.WrapAngle(angle);

        Assert.InRange(wrapped, -180f, 180f);
    }

    [Fact]
    public void WrapAngleOfInfinityEnds() => Assert.True(float.IsNaN(TarnMath.WrapAngle(float.PositiveInfinity)));

    /// <summary>
    /// The fraction is measured from the next lower whole number, so -0.25 lies 0.75 above -1.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(2.5f, 0.5f)]
    public void Wrap01KeepsTheFraction(float value, float expected) => Assert.Equal(expected, TarnMath.Wrap01(value));

    /// <summary>
    /// From 350 to 10 the short way is +20 through zero, cut to the step of 5. With only 2 degrees
    /// left the result lands on the target, and at exactly half a turn the positive direction is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 5f, 15f)]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 12f, 5f, 12f)]
    [InlineData(0f, 180f, 5f, 5f)]
    public void RotateTowardsTakesTheShortWayByAtMostTheStep(float from, float to, float step, float expected) =>
        Assert.Equal(expected, TarnMath.RotateTowards(from, to, step));

    /// <summary>
    /// Invalid characters are not reported: 'g' gives the same 15 as 'f', so a caller has to
    /// validate its text beforehand.
    /// </summary>
    [Theory]
    [InlineData('0', 0)]
    [InlineData('9', 9)]
    [InlineData('A', 10)]
    [InlineData('f', 15)]
    [InlineData('g', 15)]
    public void HexDigitsReadBothCases_AnythingElseIs15(char digit, int expected) =>
        Assert.Equal(expected, TarnMath.HexToDecimal(digit));

    /// <summary>
    /// Values above 15 are held at 'F', but negative ones are not: -1 gives '/', the character just
    /// before '0'.
    /// </summary>
    [Theory]
    [InlineData(12, 'C')]
    [InlineData(3, '3')]
    [InlineData(99, 'F')]
    [InlineData(-1, '/')]
    public void DecimalToHexCharGivesUpperCaseDigits(int value, char expected) =>
        Assert.Equal(expected, TarnMath.DecimalToHexChar(value));

    [Fact]
    public void HexTextsKeepTheirWidthAndTheLowBits()
    {
        // Each width keeps only its low bits and pads with zeros: 0x12AB loses 12 in two digits,
        // and 0x7F0012AB loses 7F in six.
        Assert.Equal("AB", TarnMath.DecimalToHex8(0x12AB));
        Assert.Equal("0012AB", TarnMath.DecimalToHex24(0x7F0012AB));
        Assert.Equal("FFFFFFFF", TarnMath.DecimalToHex32(-1));
    }

    /// <summary>
    /// Red sits in the highest byte and alpha in the lowest. 0.5 * 255 = 127.5 rounds to 128, or
    /// 0x80 in the blue byte. Channels are not clamped: an alpha of 1.004 rounds to 256 and carries
    /// into blue as 0x100.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, -1)]
    [InlineData(1f, 0f, 0f, 1f, unchecked((int)0xFF0000FF))]
    [InlineData(0f, 0f, 0.5f, 0f, 0x8000)]
    [InlineData(0f, 0f, 0f, 1.004f, 0x100)]
    public void ColorToIntPacksRoundedChannels_SpillingWhatIsOutOfRange(float r, float g, float b, float a, int expected) =>
        Assert.Equal(expected, TarnMath.ColorToInt(new Color(r, g, b, a)));

    [Fact]
    public void PackedColoursUnpackChannelByChannel()
    {
        // The expected channels are multiplied by 1/255 rather than divided by 255, since the two
        // can differ in the last float bit and the comparison is exact.
        var expected = new Color(1f, 0f, 0x80 * (1f / 255f), 0x40 * (1f / 255f));

        Assert.Equal(expected, TarnMath.IntToColor(unchecked((int)0xFF008040)));
        Assert.Equal(expected, TarnMath.HexToColor(0xFF008040u));
    }

    /// <summary>
    /// Each full group of eight digits starts with a space, the first one too, so the text has a
    /// leading space; three bits never reach such a group.
    /// </summary>
    [Theory]
    [InlineData(5, 8, " 00000101")]
    [InlineData(5, 16, " 00000000 00000101")]
    [InlineData(5, 3, "101")]
    public void IntToBinaryPutsASpaceBeforeEachLowerByte(int value, int bits, string expected) =>
        Assert.Equal(expected, TarnMath.IntToBinary(value, bits));

    [Fact]
    public void TextureCoordinatesFlipYAndRoundTripToPixels()
    {
        var pixels = Rect.MinMaxRect(10f, 20f, 50f, 60f);

        var coordinates = TarnMath.ConvertToTexCoords(pixels, 100, 200);

        // Texture coordinates run upwards: the top edge 20 of 200 becomes 1 - 0.1 = 0.9, and the
        // bottom edge 60 becomes 0.7.
        Assert.Equal(Rect.MinMaxRect(0.1f, 0.7f, 0.5f, 0.9f), coordinates);
        Assert.Equal(pixels, TarnMath.ConvertToPixels(coordinates, 100, 200, round: true));
        // With a width of 0 the rectangle comes back unchanged instead of being divided by zero.
        Assert.Equal(pixels, TarnMath.ConvertToTexCoords(pixels, 0, 200));
    }

    [Fact]
    public void PixelPerfectRoundsEachEdgeHalfToEven()
    {
        Assert.Equal(Rect.MinMaxRect(2f, 4f, 4f, 6f), TarnMath.MakePixelPerfect(Rect.MinMaxRect(2.5f, 3.5f, 4.4f, 5.6f)));
        // With a size given, the edges snap to whole pixels of the texture: 0.26 * 4 = 1.04 rounds
        // to 1, which is 0.25 again.
        Assert.Equal(Rect.MinMaxRect(0.25f, 0.5f, 0.75f, 1f), TarnMath.MakePixelPerfect(Rect.MinMaxRect(0.26f, 0.49f, 0.74f, 1f), 4, 2));
    }

    /// <summary>
    /// Content 40 wide does not fit an area of 20, so the area grows by the excess of 20 on both
    /// sides, to -20..40. Content at -10..30 then stays put, and content at -50..-10 moves by 30 to
    /// start at -20.
    /// </summary>
    [Theory]
    [InlineData(-5f, 5f, 0f, 20f, 5f)]
    [InlineData(15f, 25f, 0f, 20f, -5f)]
    [InlineData(2f, 8f, 0f, 20f, 0f)]
    [InlineData(-10f, 30f, 0f, 20f, 0f)]
    [InlineData(-50f, -10f, 0f, 20f, 30f)]
    public void ConstrainRectMovesContentInside_WideContentAgainstTheGrownArea(float contentMin, float contentMax, float areaMin, float areaMax, float expected)
    {
        var offset = TarnMath.ConstrainRect(new Vector2(contentMin, 0f), new Vector2(contentMax, 1f), new Vector2(areaMin, 0f), new Vector2(areaMax, 1f));

        Assert.Equal(new Vector2(expected, 0f), offset);
    }

    /// <summary>
    /// Strength / 1000 is the share covered in each millisecond, limited to 0..1. At 500 each of
    /// the 2 milliseconds halves what is left, so 1 - 0.5 * 0.5 = 0.75 is covered.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0.016f, 1f)]
    [InlineData(1000f, 0.001f, 1f)]
    [InlineData(1000f, 0f, 0f)]
    [InlineData(500f, 0.002f, 0.75f)]
    [InlineData(3000f, 0.001f, 1f)]
    [InlineData(-10f, 0.5f, 0f)]
    public void SpringLerpStepsPerRoundedMillisecond(float strength, float deltaTime, float expected) =>
        Assert.Equal(expected, TarnMath.SpringLerp(strength, deltaTime));

    [Fact]
    public void SpringLerpMovesTheSameAtAnyFrameRate()
    {
        var stepped = 3f;
        for (var i = 0; i < 10; i++)
        {
            stepped = TarnMath.SpringLerp(stepped, 40f, 120f, 0.001f);
        }

        // Ten steps of one millisecond must equal one step of ten exactly, so a closed formula
        // that rounds differently could fail here.
        Assert.Equal(TarnMath.SpringLerp(3f, 40f, 120f, 0.010f), stepped);
        // After a full second the value has long settled, so a longer time adds nothing.
        Assert.Equal(TarnMath.SpringLerp(3f, 40f, 120f, 1f), TarnMath.SpringLerp(3f, 40f, 120f, 5f));
    }

    /// <summary>
    /// Both ends of the strength range need care, because the travel formula divides by the
    /// logarithm of the decay. At 0 that logarithm is 0, and the expected travel is plain motion,
    /// 10 * 10 ms * 0.06 = 6. At 1000 and above nothing remains after a millisecond, so travel and
    /// velocity are both 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f, 6f, 10f)]
    [InlineData(2000f, 0.01f, 0f, 0f)]
    [InlineData(1000f, 0.01f, 0f, 0f)]
    public void SpringDampenStaysFiniteAtTheStrengthLimits(float strength, float deltaTime, float displacement, float velocityAfter)
    {
        var velocity = new Vector3(10f, 0f, 0f);

        var moved = TarnMath.SpringDampen(ref velocity, strength, deltaTime);

        Assert.Equal(displacement, moved.X, 4);
        Assert.Equal(velocityAfter, velocity.X, 4);
    }

    [Fact]
    public void SpringDampenShrinksTheVelocityAndTravelsWhatTheDecayCovers()
    {
        var velocity = new Vector2(10f, -20f);

        var moved = TarnMath.SpringDampen(ref velocity, 100f, 0.01f);

        // Strength 100 leaves 0.9 of the velocity per millisecond, and 0.01 seconds are 10 of
        // those.
        var decay = MathF.Pow(0.9f, 10);
        Assert.Equal(10f * decay, velocity.X, 4);
        Assert.Equal(10f * (decay - 1f) / MathF.Log(0.9f) * 0.06f, moved.X, 4);
        // The decay is the same for both components, so the travel keeps the velocity's ratio of
        // 10 to -20.
        Assert.Equal(-2f * moved.X, moved.Y, 4);
    }

    /// <summary>
    /// Outside a corner both axes count: (13, 14) is 3 and 4 away from (10, 10), which gives 5. A
    /// point on the edge has distance 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 0f)]
    [InlineData(15f, 5f, 5f)]
    [InlineData(13f, 14f, 5f)]
    [InlineData(10f, 5f, 0f)]
    public void DistanceToRectangleIsZeroInsideElseToTheNearestEdge(float x, float y, float expected)
    {
        Vector2[] square = [new(0f, 0f), new(10f, 0f), new(10f, 10f), new(0f, 10f)];

        Assert.Equal(expected, TarnMath.DistanceToRectangle(square, new Vector2(x, y)), 4);
    }

    /// <summary>
    /// X runs from 0 at the left to 1 at the right, and Y from 0 at the bottom to 1 at the top.
    /// </summary>
    [Theory]
    [InlineData(TarnPivot.TopLeft, 0f, 1f)]
    [InlineData(TarnPivot.Top, 0.5f, 1f)]
    [InlineData(TarnPivot.Center, 0.5f, 0.5f)]
    [InlineData(TarnPivot.Right, 1f, 0.5f)]
    [InlineData(TarnPivot.BottomLeft, 0f, 0f)]
    [InlineData(TarnPivot.BottomRight, 1f, 0f)]
    public void PivotOffsetsRoundTrip(TarnPivot pivot, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), TarnMath.GetPivotOffset(pivot));
        Assert.Equal(pivot, TarnMath.GetPivot(new Vector2(x, y)));
    }

    /// <summary>
    /// A coordinate selects an edge only when it is exactly 0 or 1; any other value counts as the
    /// middle, even 0.9 or 1.5, so offsets are not snapped to the nearest pivot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, TarnPivot.Left)]
    [InlineData(0.2f, 0.9f, TarnPivot.Center)]
    [InlineData(1f, 1.5f, TarnPivot.Right)]
    public void GetPivotTakesOnlyExactEdges(float x, float y, TarnPivot expected) =>
        Assert.Equal(expected, TarnMath.GetPivot(new Vector2(x, y)));
}
