/*
 * Turns a tween's linear progress into eased progress. Evaluate answers both ends itself and
 * passes only fractions strictly between them to Shape, which picks the formula and works in
 * double. Most families are built from one base curve: the opposite direction is that curve turned
 * about the centre, 1 - f(1 - t), and the in-out form joins two half-size copies at t = 0.5.
 * Everything here is stateless.
 */
namespace Engine;

/// <summary>
/// The easing formulas: each maps the linear fraction t in [0, 1] to an eased fraction that starts
/// at 0 and ends at 1 (and may overshoot in between). The ends are returned exactly, so the
/// overshooting shapes (elastic above all) never leave a residue at the start or end of a tween.
/// </summary>
public static class EaseFunctions
{
    private const double BackOvershoot = 1.70158;
    /// <summary>
    /// The in-out form draws its curve at half height, so it needs a larger constant to dip about
    /// as far, roughly 0.1, as InBack does.
    /// </summary>
    private const double BackInOutOvershoot = BackOvershoot * 1.525;
    private const double ElasticPeriod = 0.3;

    // With amplitude 1 the phase shift of the elastic wave is a quarter period.
    private const double ElasticShift = ElasticPeriod / 4;

    /// <summary>
    /// Fractions outside the range are clamped to the ends. The guards also hide small misses in
    /// the formulas: InExpo at 0 would give 2^-10, about 0.001, instead of 0.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return (float)Shape(ease, t);
    }

    private static double Shape(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => (1 - Math.Cos(Math.PI * t)) / 2,
        Ease.InQuad => InPower(t, 2),
        Ease.OutQuad => OutPower(t, 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => InPower(t, 3),
        Ease.OutCubic => OutPower(t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => InPower(t, 4),
        Ease.OutQuart => OutPower(t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => InPower(t, 5),
        Ease.OutQuint => OutPower(t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => Math.Pow(2, 10 * t - 10),
        Ease.OutExpo => 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, 10 - 20 * t)) / 2,
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.OutCirc => Math.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => t < 0.5 ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2 : (Math.Sqrt(1 - Math.Pow(2 - 2 * t, 2)) + 1) / 2,
        Ease.InBack => InBack(t, BackOvershoot),
        Ease.OutBack => 1 - InBack(1 - t, BackOvershoot),
        Ease.InOutBack => t < 0.5 ? InBack(2 * t, BackInOutOvershoot) / 2 : 1 - InBack(2 - 2 * t, BackInOutOvershoot) / 2,
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => 1 - InElastic(1 - t),
        Ease.InOutElastic => t < 0.5 ? InElastic(2 * t) / 2 : 1 - InElastic(2 - 2 * t) / 2,
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    private static double InPower(double t, int power) => Math.Pow(t, power);

    private static double OutPower(double t, int power) => 1 - Math.Pow(1 - t, power);

    /// <summary>
    /// Both halves give 0.5 at the middle, so the curve has no jump. With power 2, t = 0.25 gives 2
    /// * 0.0625 = 0.125 and t = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static double InOutPower(double t, int power) =>
        t < 0.5 ? Math.Pow(2, power - 1) * Math.Pow(t, power) : 1 - Math.Pow(2 - 2 * t, power) / 2;

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 for BackOvershoot: the
    /// value first pulls back, then runs to 1.
    /// </summary>
    private static double InBack(double t, double overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>
    /// The wave's height doubles with every 0.1 of t. At t = 1 the sine's argument is -π/2, which
    /// the leading minus turns into exactly 1; the quarter-period shift is what makes it land
    /// there.
    /// </summary>
    private static double InElastic(double t) =>
        -Math.Pow(2, 10 * (t - 1)) * Math.Sin((t - 1 - ElasticShift) * 2 * Math.PI / ElasticPeriod);

    /// <summary>
    /// Four parabolas of the same steepness, each touching 1 where it meets the next. As strength
    /// is span squared, the first reaches 1 at t = 1 / span.
    /// </summary>
    private static double OutBounce(double t)
    {
        const double strength = 7.5625;
        const double span = 2.75;
        if (t < 1 / span)
        {
            return strength * t * t;
        }

        if (t < 2 / span)
        {
            // Centres the arc on its lowest point, 0.75. At either edge t is 0.5 / span from
            // there, which adds 0.25 and gives 1; the later arcs work alike with smaller widths.
            t -= 1.5 / span;
            return strength * t * t + 0.75;
        }

        if (t < 2.5 / span)
        {
            t -= 2.25 / span;
            return strength * t * t + 0.9375;
        }

        t -= 2.625 / span;
        return strength * t * t + 0.984375;
    }
}
