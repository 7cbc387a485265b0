/*
 * Shapes progress into motion: a number running from 0 to 1 goes in, and an eased number or a
 * blend of two values comes out. AntiTweener clamps its factor, fetches a delegate from the table
 * through GetEasingFunction, calls it with the range 0 to 1 and hands the result to its subclass.
 * The GetValueFromFactor overloads are the second stage, weighting two endpoints by such a factor.
 * Nothing here changes between calls, so results depend on the arguments alone, and eased values
 * may leave the range, which is why the blends do not clamp.
 */
using System.Numerics;
using Engine;

namespace Tarn.AntiAddiction.Tweening;

/// <summary>
/// The module's eases (Penner's equations, with the overshoot 1.70158 for the back eases and the
/// period 0.3 for every elastic one, plus the module's own spring) and value interpolations. Each
/// ease maps a value between start and end; the tweens pass start 0 and end 1.
/// </summary>
public static class AntiTweenMath
{
    /// <summary>
    /// With this value a back ease swings about 10 percent of the range past its endpoint.
    /// </summary>
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period turns the sine to -1 where the elastic curves need it, so the out ease
    /// begins at start and the in ease arrives at end.
    /// </summary>
    private const float ElasticPhase = ElasticPeriod / 4f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Indexed by the numeric value of AntiEaseMethod, so the order is a contract: moving or
    /// inserting an entry changes the ease that existing numbers select. Valid indexes run from 0
    /// (easeInQuad) to 31 (easeInOutElastic), with linear at 21.
    /// </summary>
    private static readonly EasingFunction[] functions =
    {
        easeInQuad, easeOutQuad, easeInOutQuad, easeInCubic, easeOutCubic, easeInOutCubic,
        easeInQuart, easeOutQuart, easeInOutQuart, easeInQuint, easeOutQuint, easeInOutQuint,
        easeInSine, easeOutSine, easeInOutSine, easeInExpo, easeOutExpo, easeInOutExpo,
        easeInCirc, easeOutCirc, easeInOutCirc, linear, spring, easeInBounce, easeOutBounce,
        easeInOutBounce, easeInBack, easeOutBack, easeInOutBack, easeInElastic, easeOutElastic,
        easeInOutElastic,
    };

    /// <summary>
    /// Callers must accept results outside start and end, since the back, elastic and spring shapes
    /// pass them.
    /// </summary>
    public delegate float EasingFunction(float start, float end, float value);

    /// <summary>The ease's function; null for a number outside the list.</summary>
    public static EasingFunction? GetEasingFunction(AntiEaseMethod easeType) =>
        (int)easeType >= 0 && (int)easeType < functions.Length ? functions[(int)easeType] : null;

    public static float easeInQuad(float start, float end, float value) => (end - start) * value * value + start;

    /// <summary>
    /// The roots at 0 and 2 put the peak at value 1, so the speed falls to zero on arrival; value
    /// 0.5 gives 0.75 of the range.
    /// </summary>
    public static float easeOutQuad(float start, float end, float value) => -(end - start) * value * (value - 2f) + start;

    public static float easeInOutQuad(float start, float end, float value)
    {
        var c = end - start;
        // Doubling gives each half its own unit of progress. Both branches yield c / 2 at u = 1,
        // so the halves join without a jump; value 0.75 gives u = 1.5 and 0.875 of the range.
        var u = value * 2f;
        return u < 1f ? c / 2f * u * u + start : -c / 2f * ((u - 1f) * (u - 3f) - 1f) + start;
    }

    public static float easeInCubic(float start, float end, float value) => (end - start) * value * value * value + start;

    public static float easeOutCubic(float start, float end, float value)
    {
        // Shifted to run from -1 to 0, the cube flattens out at the end: value 0.5 gives t = -0.5
        // and 0.875 of the range.
        var t = value - 1f;
        return (end - start) * (t * t * t + 1f) + start;
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        var c = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return c / 2f * u * u * u + start;
        }

        // The second half now runs from -1 to 0, and the + 2 below lifts it to start at c / 2 and
        // finish at c. Value 0.75 gives u = -0.5 and 0.9375 of the range.
        u -= 2f;
        return c / 2f * (u * u * u + 2f) + start;
    }

    public static float easeInQuart(float start, float end, float value) => (end - start) * value * value * value * value + start;

    public static float easeOutQuart(float start, float end, float value)
    {
        var t = value - 1f;
        // An even power loses the sign of t, so the term is negated here, unlike in the cubic and
        // quintic versions.
        return -(end - start) * (t * t * t * t - 1f) + start;
    }

    public static float easeInOutQuart(float start, float end, float value)
    {
        var c = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return c / 2f * u * u * u * u + start;
        }

        u -= 2f;
        // Negated for the same even power: at u = -1 the bracket is -1 and gives c / 2, at u = 0
        // it is -2 and gives c.
        return -c / 2f * (u * u * u * u - 2f) + start;
    }

    public static float easeInQuint(float start, float end, float value) => (end - start) * value * value * value * value * value + start;

    public static float easeOutQuint(float start, float end, float value)
    {
        var t = value - 1f;
        return (end - start) * (t * t * t * t * t + 1f) + start;
    }

    public static float easeInOutQuint(float start, float end, float value)
    {
        var c = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return c / 2f * u * u * u * u * u + start;
        }

        u -= 2f;
        return c / 2f * (u * u * u * u * u + 2f) + start;
    }

    public static float easeInSine(float start, float end, float value)
    {
        var c = end - start;
        return -c * MathF.Cos(value * (MathF.PI / 2f)) + c + start;
    }

    public static float easeOutSine(float start, float end, float value) => (end - start) * MathF.Sin(value * (MathF.PI / 2f)) + start;

    public static float easeInOutSine(float start, float end, float value) => -(end - start) / 2f * (MathF.Cos(MathF.PI * value) - 1f) + start;

    /// <summary>
    /// The power is 1/1024 at value 0, so the curve begins about 0.001 of the range past start and
    /// meets end exactly at 1.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) => (end - start) * MathF.Pow(2f, 10f * (value - 1f)) + start;

    /// <summary>
    /// Mirror of the in ease: exact at value 0, and about 0.001 of the range short of end at value
    /// 1.
    /// </summary>
    public static float easeOutExpo(float start, float end, float value) => (end - start) * (1f - MathF.Pow(2f, -10f * value)) + start;

    public static float easeInOutExpo(float start, float end, float value)
    {
        var c = end - start;
        var u = value * 2f;
        return u < 1f
            ? c / 2f * MathF.Pow(2f, 10f * (u - 1f)) + start
            : c / 2f * (2f - MathF.Pow(2f, -10f * (u - 1f))) + start;
    }

    /// <summary>
    /// Needs value within -1 to 1, because the root of a negative number is NaN; the tweener's
    /// clamp ensures this. Value 0.6 gives 1 - 0.8 = 0.2 of the range.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => -(end - start) * (MathF.Sqrt(1f - value * value) - 1f) + start;

    public static float easeOutCirc(float start, float end, float value)
    {
        var t = value - 1f;
        return (end - start) * MathF.Sqrt(1f - t * t) + start;
    }

    public static float easeInOutCirc(float start, float end, float value)
    {
        var c = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return -c / 2f * (MathF.Sqrt(1f - u * u) - 1f) + start;
        }

        // Brings u into -1 to 0, keeping the root real for values up to 1; value 0.7 gives u =
        // -0.6 and 0.9 of the range.
        u -= 2f;
        return c / 2f * (MathF.Sqrt(1f - u * u) + 1f) + start;
    }

    /// <summary>
    /// Clamps its input, whereas the polynomial eases extrapolate outside 0 to 1.
    /// </summary>
    public static float linear(float start, float end, float value) => (end - start) * Math.Clamp(value, 0f, 1f) + start;

    public static float spring(float start, float end, float value)
    {
        var t = Math.Clamp(value, 0f, 1f);
        // The fading power removes the sine at t = 1 and the last factor becomes 1 there, so the
        // ends are exact. In between it overshoots: t = 0.5 gives about 1.05 of the range.
        var shaped = (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
        return (end - start) * shaped + start;
    }

    public static float easeInBounce(float start, float end, float value)
    {
        var c = end - start;
        // Plays the out bounce backwards in time and upside down, so both directions share one set
        // of constants.
        return c - easeOutBounce(0f, c, 1f - value) + start;
    }

    public static float easeOutBounce(float start, float end, float value)
    {
        // Four parabolas of equal steepness, each reaching c where it meets the next. 7.5625 is
        // 2.75 squared, so the first gets there at 1 / 2.75. Each later one subtracts the middle
        // of its own span and adds its lowest height: value 0.5 falls in the second, becomes about
        // -0.0455 and gives 0.765625 of the range.
        var c = end - start;
        if (value < 1f / 2.75f)
        {
            return c * (7.5625f * value * value) + start;
        }

        if (value < 2f / 2.75f)
        {
            value -= 1.5f / 2.75f;
            return c * (7.5625f * value * value + 0.75f) + start;
        }

        if (value < 2.5f / 2.75f)
        {
            value -= 2.25f / 2.75f;
            return c * (7.5625f * value * value + 0.9375f) + start;
        }

        value -= 2.625f / 2.75f;
        return c * (7.5625f * value * value + 0.984375f) + start;
    }

    public static float easeInOutBounce(float start, float end, float value)
    {
        var c = end - start;
        // The halves are computed from 0 and start is added afterwards, so that halving shrinks
        // only the distance and not the offset.
        return value < 0.5f
            ? easeInBounce(0f, c, value * 2f) / 2f + start
            : easeOutBounce(0f, c, value * 2f - 1f) / 2f + c / 2f + start;
    }

    /// <summary>
    /// The bracket is negative until value is about 0.63, so the motion first backs away from
    /// start: value 0.5 gives about -0.088 of the range.
    /// </summary>
    public static float easeInBack(float start, float end, float value) =>
        (end - start) * value * value * ((Overshoot + 1f) * value - Overshoot) + start;

    public static float easeOutBack(float start, float end, float value)
    {
        var t = value - 1f;
        return (end - start) * (t * t * ((Overshoot + 1f) * t + Overshoot) + 1f) + start;
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        // Each half is scaled by c / 2, which would also halve the swing; the larger k restores it
        // to about 10 percent of the full range.
        const float k = Overshoot * 1.525f;
        var c = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return c / 2f * (u * u * ((k + 1f) * u - k)) + start;
        }

        u -= 2f;
        return c / 2f * (u * u * ((k + 1f) * u + k) + 2f) + start;
    }

    public static float easeInElastic(float start, float end, float value)
    {
        var c = end - start;
        // At value 0 the formula leaves a remainder of about 0.0005 of the range, so the endpoint
        // is returned directly.
        if (value == 0f)
        {
            return start;
        }

        if (value == 1f)
        {
            return start + c;
        }

        var t = value - 1f;
        return -(c * MathF.Pow(2f, 10f * t) * MathF.Sin((t - ElasticPhase) * TwoPi / ElasticPeriod)) + start;
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        var c = end - start;
        if (value == 0f)
        {
            return start;
        }

        // The wave has not died out completely at value 1, and this return makes the tween land
        // exactly on end.
        if (value == 1f)
        {
            return start + c;
        }

        // The swing shrinks by half for each 0.1 of value. The first peak region is large: value
        // 0.15 gives about 1.35 of the range.
        return c * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticPhase) * TwoPi / ElasticPeriod) + c + start;
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        var c = end - start;
        var u = value * 2f;
        if (value == 0f)
        {
            return start;
        }

        if (u == 2f)
        {
            return start + c;
        }

        // Centred on the middle, where the wave is -1 and both branches give c / 2; the swing
        // grows before that point and decays after it.
        var t = u - 1f;
        var wave = MathF.Sin((t - ElasticPhase) * TwoPi / ElasticPeriod);
        return u < 1f
            ? -0.5f * (c * MathF.Pow(2f, 10f * t) * wave) + start
            : c * MathF.Pow(2f, -10f * t) * wave * 0.5f + c + start;
    }

    /// <summary>Angles in degrees, the short way round.</summary>
    public static float clerp(float start, float end, float value)
    {
        // One full turn is added or removed at most, so the short way is found for differences up
        // to 540 degrees. The result is not wrapped: 350 to 10 runs up to 370, and 10 to 350 runs
        // down to -10.
        var c = end - start;
        if (c < -180f)
        {
            return start + (360f - start + end) * value;
        }

        if (c > 180f)
        {
            return start - (360f - end + start) * value;
        }

        return start + c * value;
    }

    /// <summary>A decaying shake: 0 at both ends.</summary>
    public static float punch(float amplitude, float value)
    {
        // The sine is not zero at value 1, so without this test a small offset would remain after
        // the shake.
        if (value == 0f || value == 1f)
        {
            return 0f;
        }

        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * TwoPi / ElasticPeriod);
    }

    /// <summary>from × (1 − factor) + to × factor per channel, unclamped; with <paramref name="alphaOnly"/>, only alpha blends.</summary>
    public static Color GetValueFromFactor(Color from, Color to, float factor, bool alphaOnly = false)
    {
        var blended = new Color(
            Blend(from.r, to.r, factor),
            Blend(from.g, to.g, factor),
            Blend(from.b, to.b, factor),
            Blend(from.a, to.a, factor));
        // Colour channels come from the first colour even at factor 1, so the target's red, green
        // and blue are ignored in this mode.
        return alphaOnly ? new Color(from.r, from.g, from.b, blended.a) : blended;
    }

    public static float GetValueFromFactor(float from, float to, float factor) => Blend(from, to, factor);

    /// <summary>Truncated toward zero.</summary>
    public static int GetValueFromFactor(int from, int to, float factor) => (int)(from * (1f - factor) + to * factor);

    /// <summary>
    /// Weights are computed in double, though the factor itself carries only float precision.
    /// </summary>
    public static double GetValueFromFactor(double from, double to, float factor) => from * (1d - factor) + to * factor;

    public static Vector4 GetValueFromFactor(Vector4 from, Vector4 to, float factor) => from * (1f - factor) + to * factor;

    public static Vector3 GetValueFromFactor(Vector3 from, Vector3 to, float factor) => from * (1f - factor) + to * factor;

    public static Vector2 GetValueFromFactor(Vector2 from, Vector2 to, float factor) => from * (1f - factor) + to * factor;

    /// <summary>
    /// Weighting both ends returns finite endpoints exactly at factors 0 and 1, and a factor such
    /// as 1.1 extrapolates past the target.
    /// </summary>
    private static float Blend(float from, float to, float factor) => from * (1f - factor) + to * factor;

    /// <summary>An ease given by an editor curve: the curve at the value, whatever start and end say.</summary>
    public sealed class EaseAnimationCurve
    {
        public EaseAnimationCurve(AnimationCurve animationCurve) => this.animationCurve = animationCurve;

        public AnimationCurve animationCurve { get; }

        /// <summary>
        /// The parameters match EasingFunction, so this method can serve wherever that delegate is
        /// expected.
        /// </summary>
        public float Evaluate(float start, float end, float value) => animationCurve.Evaluate(value);
    }
}
