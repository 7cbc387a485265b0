/*
 * Checks that Random replays from a seed and where its ranges end: an integer range leaves its
 * maximum out, a float range and value include it. Random draws from the current EngineContext, so
 * the end cases put a FixedRandomSource into that context to force the lowest or highest raw
 * number.
 */
namespace Engine.Tests.Mathematics;

[Collection("Engine")]
public sealed class RandomTests
{
    public RandomTests()
    {
        // xUnit makes a new instance for each test case, so a seed or fixed source set by one case
        // does not reach the next.
        EngineContext.Activate(new EngineContext());
    }

    [Fact]
    public void SameSeedReplaysTheSameSequence()
    {
        Random.InitState(1234);
        var first = Draw();
        Random.InitState(1234);
        var second = Draw();
        Random.InitState(4321);
        var other = Draw();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void IntegerRangeNeverReachesItsMaximum()
    {
        Random.InitState(7);
        // Seeing both 0 and 1 among the draws shows that the minimum is reached as well.
        var seen = Enumerable.Range(0, 10_000).Select(_ => Random.Range(0, 2)).Distinct().Order().ToArray();

        Assert.Equal([0, 1], seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void IntegerRangeWithoutRoomGivesTheMinimum(int min, int max)
    {
        Assert.Equal(min, Random.Range(min, max));
    }

    [Theory]
    [InlineData(0u, 0, 2, 0)]
    [InlineData(uint.MaxValue, 0, 2, 1)]
    [InlineData(uint.MaxValue, -5, 5, 4)]
    [InlineData(0u, -5, 5, -5)]
    [InlineData(0u, int.MinValue, int.MaxValue, int.MinValue)]
    [InlineData(uint.MaxValue, int.MinValue, int.MaxValue, int.MaxValue - 1)]
    public void IntegerRangeEndsFromExtremeRawNumbers(uint raw, int min, int max, int expected)
    {
        // The last two rows span 4,294,967,295 values, more than an int can hold, so a width
        // computed as int would overflow.
        EngineContext.Current.Random.Source = new FixedRandomSource(raw);

        Assert.Equal(expected, Random.Range(min, max));
    }

    [Theory]
    [InlineData(0u, 0f, 1f, 0f)]
    [InlineData(uint.MaxValue, 0f, 1f, 1f)]
    [InlineData(0u, 0.1f, 0.7f, 0.1f)]
    [InlineData(uint.MaxValue, 0.1f, 0.7f, 0.7f)]
    [InlineData(uint.MaxValue, -3f, -1f, -1f)]
    public void FloatRangeReachesBothEnds(uint raw, float min, float max, float expected)
    {
        EngineContext.Current.Random.Source = new FixedRandomSource(raw);

        // Compared without tolerance: the top raw number must give exactly 0.7f, not a neighbour
        // left by rounding in min + (max - min) * t.
        Assert.Equal(expected, Random.Range(min, max));
    }

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(uint.MaxValue, 1f)]
    public void ValueReachesBothEnds(uint raw, float expected)
    {
        EngineContext.Current.Random.Source = new FixedRandomSource(raw);

        Assert.Equal(expected, Random.value);
    }

    /// <summary>
    /// Mixes integer, float and value draws in turn, so the replay covers all three from a single
    /// seed.
    /// </summary>
    private static float[] Draw() =>
        Enumerable.Range(0, 20).Select(i => i % 3 switch
        {
            0 => Random.Range(0, 1000),
            1 => Random.Range(-1f, 1f),
            _ => Random.value,
        }).ToArray();
}
