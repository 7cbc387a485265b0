/*
 * Checks the edge rules of Rect and Bounds and the conversion between Color and Color32. The two
 * shapes differ: a Rect leaves out its maximum edges, a Bounds includes them.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(14.999f, 59.999f, true)]
    [InlineData(15f, 30f, false)]
    [InlineData(12f, 60f, false)]
    [InlineData(9.999f, 30f, false)]
    public void RectContainsItsMinimumEdgesButNotItsMaximumEdges(float x, float y, bool expected)
    {
        // Position and size, so it covers x from 10 to 15 and y from 20 to 60.
        var rect = new Rect(10f, 20f, 5f, 40f);

        Assert.Equal(expected, rect.Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(14f, 59f, true)]
    [InlineData(15f, 20f, false)]
    [InlineData(5f, -20f, false)]
    [InlineData(6f, -19.5f, true)]
    public void RectsOverlapOnlyWhenTheyShareArea(float otherX, float otherY, bool expected)
    {
        var rect = new Rect(10f, 20f, 5f, 40f);
        var other = new Rect(otherX, otherY, 5f, 40f);

        // At (15, 20) the two share only an edge and at (5, -20) only a corner, so neither
        // overlaps; (6, -19.5) shares a patch of 1 x 0.5. The answer must be the same from either
        // side.
        Assert.Equal(expected, rect.Overlaps(other));
        Assert.Equal(expected, other.Overlaps(rect));
    }

    [Fact]
    public void SettingOneRectEdgeKeepsTheOpposite()
    {
        // Moving xMin from 10 to 8 widens the rect from 5 to 7, and yMax = 70 makes the height 70
        // - 20 = 50.
        var rect = new Rect(10f, 20f, 5f, 40f) { xMin = 8f, yMax = 70f };

        Assert.Equal(new Rect(8f, 20f, 7f, 50f), rect);
        Assert.Equal(new Vector2(11.5f, 45f), rect.center);
    }

    [Fact]
    public void EncapsulateGrowsTheBoxFromItsOwnExtent()
    {
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        box.Encapsulate(new Vector3(2f, -1f, 0f));
        // Centre and full size, so this one reaches from (-4, -1, -2) to (-2, 1, 2).
        box.Encapsulate(new Bounds(new Vector3(-3f, 0f, 0f), new Vector3(2f, 2f, 4f)));

        Assert.Equal(new Vector3(-4f, -1f, -2f), box.min);
        Assert.Equal(new Vector3(2f, 1f, 2f), box.max);
        Assert.True(box.Contains(new Vector3(2f, 1f, 2f)));
        Assert.False(box.Contains(new Vector3(2.1f, 0f, 0f)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.7f, 255)]
    public void ColorToColor32ClampsAndRounds(float channel, byte expected)
    {
        // 0.5 * 255 = 127.5 rounds up to 128; channels outside 0 to 1 are clamped first and do not
        // wrap around in the byte.
        Color32 converted = new Color(channel, channel, channel, channel);

        Assert.Equal(new Color32(expected, expected, expected, expected), converted);
    }

    [Fact]
    public void Color32SurvivesTheRoundTripThroughColor()
    {
        var original = new Color32(0, 1, 127, 254);
        Color widened = original;
        Color32 back = widened;

        Assert.Equal(original, back);
    }
}
