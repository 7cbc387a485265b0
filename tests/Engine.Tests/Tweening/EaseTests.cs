/*
 * Checks the easing functions at quarter points against a table of expected values, and checks
 * which easing a running tween applies. The table tests call EaseFunctions directly, while the
 * others start a tween, step the host and read the value its setter stored. Thirty host frames
 * make half a second, so a one-second tween is then at its midpoint.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class EaseTests : HostFixture
{
    /// <summary>
    /// Element i is the input for element i of each expected array in Golden, so changing the order
    /// or length here means changing every row there.
    /// </summary>
    private static readonly float[] Fractions = { 0f, 0.25f, 0.5f, 0.75f, 1f };

    // Worked out from the textbook formulas (overshoot 1.70158, elastic amplitude 1 and period 0.3),
    // not from the engine's code.
    public static TheoryData<Ease, double[]> Golden => new()
    {
        { Ease.Linear, new[] { 0d, 0.25, 0.5, 0.75, 1 } },
        { Ease.InSine, new[] { 0d, 0.0761205, 0.2928932, 0.6173166, 1 } },
        { Ease.OutSine, new[] { 0d, 0.3826834, 0.7071068, 0.9238795, 1 } },
        { Ease.InOutSine, new[] { 0d, 0.1464466, 0.5, 0.8535534, 1 } },
        { Ease.InQuad, new[] { 0d, 0.0625, 0.25, 0.5625, 1 } },
        { Ease.OutQuad, new[] { 0d, 0.4375, 0.75, 0.9375, 1 } },
        { Ease.InOutQuad, new[] { 0d, 0.125, 0.5, 0.875, 1 } },
        { Ease.InCubic, new[] { 0d, 0.015625, 0.125, 0.421875, 1 } },
        { Ease.OutCubic, new[] { 0d, 0.578125, 0.875, 0.984375, 1 } },
        { Ease.InOutCubic, new[] { 0d, 0.0625, 0.5, 0.9375, 1 } },
        { Ease.InQuart, new[] { 0d, 0.00390625, 0.0625, 0.31640625, 1 } },
        { Ease.OutQuart, new[] { 0d, 0.68359375, 0.9375, 0.99609375, 1 } },
        { Ease.InOutQuart, new[] { 0d, 0.03125, 0.5, 0.96875, 1 } },
        { Ease.InQuint, new[] { 0d, 0.0009765625, 0.03125, 0.2373046875, 1 } },
        { Ease.OutQuint, new[] { 0d, 0.7626953125, 0.96875, 0.9990234375, 1 } },
        { Ease.InOutQuint, new[] { 0d, 0.015625, 0.5, 0.984375, 1 } },
        { Ease.InExpo, new[] { 0d, 0.0055243, 0.03125, 0.1767767, 1 } },
        { Ease.OutExpo, new[] { 0d, 0.8232233, 0.96875, 0.9944757, 1 } },
        { Ease.InOutExpo, new[] { 0d, 0.015625, 0.5, 0.984375, 1 } },
        { Ease.InCirc, new[] { 0d, 0.0317542, 0.1339746, 0.3385622, 1 } },
        { Ease.OutCirc, new[] { 0d, 0.6614378, 0.8660254, 0.9682458, 1 } },
        { Ease.InOutCirc, new[] { 0d, 0.0669873, 0.5, 0.9330127, 1 } },
        { Ease.InBack, new[] { 0d, -0.0641366, -0.0876975, 0.1825903, 1 } },
        { Ease.OutBack, new[] { 0d, 0.8174097, 1.0876975, 1.0641366, 1 } },
        { Ease.InOutBack, new[] { 0d, -0.0996818, 0.5, 1.0996818, 1 } },
        { Ease.InElastic, new[] { 0d, -0.0055243, -0.015625, 0.0883883, 1 } },
        { Ease.OutElastic, new[] { 0d, 0.9116117, 1.015625, 1.0055243, 1 } },
        { Ease.InOutElastic, new[] { 0d, -0.0078125, 0.5, 1.0078125, 1 } },
        { Ease.InBounce, new[] { 0d, 0.02734375, 0.234375, 0.52734375, 1 } },
        { Ease.OutBounce, new[] { 0d, 0.47265625, 0.765625, 0.97265625, 1 } },
        { Ease.InOutBounce, new[] { 0d, 0.1171875, 0.5, 0.8828125, 1 } },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void Named_eases_match_their_formulas(Ease ease, double[] expected)
    {
        // The loop is bounded by Fractions, so a row with fewer values would throw. The tolerance
        // of 1e-6 leaves room for table entries rounded to seven decimals.
        for (var i = 0; i < Fractions.Length; i++)
        {
            Assert.Equal(expected[i], EaseFunctions.Evaluate(ease, Fractions[i]), 1e-6);
        }
    }

    [Fact]
    public void Every_named_ease_has_golden_values()
    {
        var covered = Golden.Select(row => (Ease)row[0]).ToHashSet();
        // Comparing whole sets makes a new enum member without a row fail here, so adding an ease
        // also means adding its expected values.
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    [Fact]
    public void A_tween_without_ease_follows_out_quad()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 100f, 1f);

        Host.StepFrames(30);

        // At the midpoint out-quad gives 1 - (1 - 0.5)^2 = 0.75, so the value is 75 of 100; a
        // linear tween would show 50.
        Assert.Equal(75f, value, 3);
    }

    [Fact]
    public void A_curve_ease_gives_the_curves_value_and_still_ends_exactly()
    {
        var value = 0f;
        // The curve falls from 1 to 0.5, so it reads 0.75 at the midpoint and the value is 7.5.
        var falling = AnimationCurve.Linear(0f, 1f, 1f, 0.5f);
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(falling);

        Host.StepFrames(30);
        Assert.Equal(7.5f, value, 3);

        Host.StepFrames(30);
        // The curve ends at 0.5, which would leave the value at 5, but the last update must set
        // the tween's own end value. That is why this comparison has no tolerance.
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_flat_ended_curve_eases_in_and_out()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));

        // Hermite with flat ends is 3t^2 - 2t^3: 0.15625 at a quarter.
        Host.StepFrames(15);

        // A linear tween would stand at 0.25 here and the default out-quad at 0.4375, so this
        // value shows that the curve has replaced the default.
        Assert.Equal(0.15625f, value, 4);
    }
}
