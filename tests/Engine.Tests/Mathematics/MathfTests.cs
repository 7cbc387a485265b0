/*
 * Checks that RoundToEven sends exact halves to the even neighbour, while the floats right beside
 * 2.5 still go to the nearer integer.
 */
namespace Engine.Tests.Mathematics;

public sealed class MathfTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(2.5000002f, 3)]
    public void RoundToEvenSendsTiesToTheEvenNeighbour(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToEven(value));
    }
}
