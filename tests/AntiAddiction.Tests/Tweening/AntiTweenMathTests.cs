/*
 * Checks the pure functions of AntiTweenMath, with no host and no frames. Eases are fetched by
 * enum value through GetEasingFunction, or called directly, and take a start, an end and a
 * progress that normally runs from 0 to 1. The other tests cover the angle interpolation, the
 * punch, and the GetValueFromFactor forms for whole numbers, colours and vectors. Comparisons with
 * a tolerance allow for float rounding; those without one demand the exact value, mostly at the
 * ends of a range.
 */
using System.Numerics;
using Engine;
using Tarn.AntiAddiction.Tweening;

namespace AntiAddiction.Tests.Tweening;

/// <summary>The eases against values worked out by hand from their formulas, and the interpolations.</summary>
public sealed class AntiTweenMathTests
{
    /// <summary>
    /// Wide enough for table values rounded to six decimals, and narrow enough to tell the 0.000977
    /// at which easeInExpo starts from zero.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The columns are the eased values from 0 to 1 at progress 0, 0.25, 0.5, 0.75 and 1;
    /// easeInQuad at 0.25 is 0.25 * 0.25 = 0.0625. The expo eases do not meet their ends exactly:
    /// easeInExpo starts at 2^-10 = 0.000977, easeOutExpo stops at 1 - 2^-10 = 0.999023, and
    /// easeInOutExpo is off by half of that at both ends. The back and elastic eases leave the
    /// range 0 to 1 on the way.
    /// </summary>
    [Theory]
    [InlineData(AntiEaseMethod.easeInQuad, 0.000000f, 0.062500f, 0.250000f, 0.562500f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutQuad, 0.000000f, 0.437500f, 0.750000f, 0.937500f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutQuad, 0.000000f, 0.125000f, 0.500000f, 0.875000f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInCubic, 0.000000f, 0.015625f, 0.125000f, 0.421875f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutCubic, 0.000000f, 0.578125f, 0.875000f, 0.984375f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutCubic, 0.000000f, 0.062500f, 0.500000f, 0.937500f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInQuart, 0.000000f, 0.003906f, 0.062500f, 0.316406f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutQuart, 0.000000f, 0.683594f, 0.937500f, 0.996094f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutQuart, 0.000000f, 0.031250f, 0.500000f, 0.968750f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInQuint, 0.000000f, 0.000977f, 0.031250f, 0.237305f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutQuint, 0.000000f, 0.762695f, 0.968750f, 0.999023f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutQuint, 0.000000f, 0.015625f, 0.500000f, 0.984375f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInSine, 0.000000f, 0.076120f, 0.292893f, 0.617317f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutSine, 0.000000f, 0.382683f, 0.707107f, 0.923880f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutSine, -0.000000f, 0.146447f, 0.500000f, 0.853553f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInExpo, 0.000977f, 0.005524f, 0.031250f, 0.176777f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutExpo, 0.000000f, 0.823223f, 0.968750f, 0.994476f, 0.999023f)]
    [InlineData(AntiEaseMethod.easeInOutExpo, 0.000488f, 0.015625f, 0.500000f, 0.984375f, 0.999512f)]
    [InlineData(AntiEaseMethod.easeInCirc, -0.000000f, 0.031754f, 0.133975f, 0.338562f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutCirc, 0.000000f, 0.661438f, 0.866025f, 0.968246f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutCirc, -0.000000f, 0.066987f, 0.500000f, 0.933013f, 1.000000f)]
    [InlineData(AntiEaseMethod.linear, 0.000000f, 0.250000f, 0.500000f, 0.750000f, 1.000000f)]
    [InlineData(AntiEaseMethod.spring, 0.000000f, 0.663337f, 1.051016f, 0.986345f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInBounce, 0.000000f, 0.027344f, 0.234375f, 0.527344f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutBounce, 0.000000f, 0.472656f, 0.765625f, 0.972656f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutBounce, 0.000000f, 0.117188f, 0.500000f, 0.882812f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInBack, -0.000000f, -0.064137f, -0.087698f, 0.182590f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutBack, 0.000000f, 0.817410f, 1.087697f, 1.064137f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutBack, -0.000000f, -0.099682f, 0.500000f, 1.099682f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInElastic, 0.000000f, -0.005524f, -0.015625f, 0.088388f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeOutElastic, 0.000000f, 0.911612f, 1.015625f, 1.005524f, 1.000000f)]
    [InlineData(AntiEaseMethod.easeInOutElastic, 0.000000f, -0.007813f, 0.500000f, 1.007812f, 1.000000f)]
    public void EveryEaseMatchesItsFormula(AntiEaseMethod method, float at0, float at25, float at50, float at75, float at100)
    {
        var ease = AntiTweenMath.GetEasingFunction(method)!;

        var expected = new[] { at0, at25, at50, at75, at100 };
        var actual = new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }.Select(t => ease(0f, 1f, t)).ToArray();
        Assert.All(expected.Zip(actual), pair => Assert.InRange(pair.Second, pair.First - Tolerance, pair.First + Tolerance));
    }

    [Fact]
    public void EasesScaleBetweenStartAndEnd()
    {
        // Halfway easeOutQuad has covered 0.75 of the way, so 2 + 4 * 0.75 = 5.
        Assert.Equal(5f, AntiTweenMath.easeOutQuad(2f, 6f, 0.5f), Tolerance);
        // The expo ease's starting offset of 2^-10 grows with the range, here to four times its
        // size.
        Assert.Equal(2f + 4f * 0.000976563f, AntiTweenMath.easeInExpo(2f, 6f, 0f), Tolerance);
        // The end lies below the start, so the range runs downwards.
        Assert.Equal(-1f, AntiTweenMath.easeOutBounce(3f, -1f, 1f), Tolerance);
    }

    /// <summary>
    /// No tolerance and a range other than 0 to 1, so a rounding remainder at either end, once
    /// scaled, fails the test.
    /// </summary>
    [Theory]
    [InlineData(AntiEaseMethod.easeInElastic)]
    [InlineData(AntiEaseMethod.easeOutElastic)]
    [InlineData(AntiEaseMethod.easeInOutElastic)]
    public void ElasticEasesAreExactAtBothEnds(AntiEaseMethod method)
    {
        var ease = AntiTweenMath.GetEasingFunction(method)!;

        Assert.Equal(2f, ease(2f, 7f, 0f));
        Assert.Equal(7f, ease(2f, 7f, 1f));
    }

    [Fact]
    public void TheSpringClampsItsValueAndTheListEndsAt31()
    {
        // Progress below 0 counts as 0, and above 1 as 1.
        Assert.Equal(AntiTweenMath.spring(0f, 1f, 0f), AntiTweenMath.spring(0f, 1f, -0.5f));
        Assert.Equal(AntiTweenMath.spring(0f, 1f, 1f), AntiTweenMath.spring(0f, 1f, 1.5f));
        // A value just outside the list, on either side, gives null and not an exception, so a
        // caller has to deal with null itself.
        Assert.Null(AntiTweenMath.GetEasingFunction((AntiEaseMethod)32));
        Assert.Null(AntiTweenMath.GetEasingFunction((AntiEaseMethod)(-1)));
    }

    /// <summary>
    /// From 10 to 350 the direct way is 340 degrees, so the turn goes 20 degrees back: 0 halfway
    /// and -10 at the end. The result is not brought back into 0 to 360, which is why 350 to 10
    /// gives 360 halfway. A turn of 80 degrees, from 10 to 90, is interpolated directly.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(10f, 350f, 1f, -10f)]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 90f, 0.5f, 50f)]
    public void ClerpTurnsTheShortWayRound(float start, float end, float value, float expected) =>
        Assert.Equal(expected, AntiTweenMath.clerp(start, end, value), Tolerance);

    [Fact]
    public void PunchIsZeroAtBothEnds()
    {
        Assert.Equal(0f, AntiTweenMath.punch(3f, 0f));
        Assert.Equal(0f, AntiTweenMath.punch(3f, 1f));
        // At 0.1 the decay is 2^(-10 * 0.1) = 0.5 and the sine is that of a third of a turn, about
        // 0.866, so the punch is about 3 * 0.5 * 0.866 = 1.299.
        Assert.Equal(3f * MathF.Pow(2f, -1f) * MathF.Sin(0.1f * MathF.PI * 2f / 0.3f), AntiTweenMath.punch(3f, 0.1f), Tolerance);
    }

    /// <summary>
    /// Halfway from 0 to -3 is -1.5, which becomes -1, where rounding down would give -2. The last
    /// row shows that the factor is not clamped: 10 + 10 * 1.5 = 25.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0.5f, 1)]
    [InlineData(0, -3, 0.5f, -1)]
    [InlineData(10, 20, 1.5f, 25)]
    public void TheWholeNumberFormTruncatesTowardZero(int from, int to, float factor, int expected) =>
        Assert.Equal(expected, AntiTweenMath.GetValueFromFactor(from, to, factor));

    [Fact]
    public void TheAlphaOnlyColourFormKeepsTheStartColour()
    {
        var from = new Color(1f, 0.5f, 0f, 0f);
        var to = new Color(0f, 0f, 1f, 1f);

        // Only the alpha moves, from 0 to 0.25; red, green and blue stay those of the start.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), AntiTweenMath.GetValueFromFactor(from, to, 0.25f, alphaOnly: true));
        // Without the flag each channel moves a quarter of its way: red 1 to 0.75, green 0.5 to
        // 0.375, blue 0 to 0.25.
        Assert.Equal(new Color(0.75f, 0.375f, 0.25f, 0.25f), AntiTweenMath.GetValueFromFactor(from, to, 0.25f));
        // The vector form also goes past the end: a factor of 2 gives 1 + 2 * 1 = 3 and 0 + 2 * -1
        // = -2.
        Assert.Equal(new Vector3(3f, -2f, 0f), AntiTweenMath.GetValueFromFactor(new Vector3(1f, 0f, 0f), new Vector3(2f, -1f, 0f), 2f));
    }
}
