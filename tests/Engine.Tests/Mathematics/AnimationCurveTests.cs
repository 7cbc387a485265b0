/*
 * Checks how a curve is evaluated: a cubic Hermite between neighbouring keys, the nearest end
 * value outside them, and keys kept in time order however they were added. Keyframe takes time,
 * value, incoming tangent and outgoing tangent.
 */
namespace Engine.Tests.Mathematics;

public sealed class AnimationCurveTests
{
    public static TheoryData<AnimationCurve> IdentityLines => new()
    {
        AnimationCurve.Linear(0f, 0f, 1f, 1f),
        // The default curve of editor-made fields: two keys whose facing tangents are 1.
        new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)),
    };

    [Theory]
    [MemberData(nameof(IdentityLines))]
    public void StraightLineFromZeroToOneIsTheIdentity(AnimationCurve curve)
    {
        foreach (var t in new[] { 0f, 0.1f, 0.25f, 0.5f, 0.75f, 0.9f, 1f })
        {
            Assert.Equal(t, curve.Evaluate(t), 5);
        }
    }

    [Theory]
    [InlineData(-10f, 2f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, -4f)]
    [InlineData(99f, -4f)]
    public void HoldsTheEndValuesOutsideTheKeys(float time, float expected)
    {
        // The later key is given first, so the constructor has to sort as well. The steep tangents
        // of 5 would show if the curve ran on past its ends.
        var curve = new AnimationCurve(new Keyframe(3f, -4f, 5f, 5f), new Keyframe(1f, 2f, 5f, 5f));

        Assert.Equal(expected, curve.Evaluate(time));
    }

    [Fact]
    public void MidpointFollowsTheHermiteTangents()
    {
        // At s = 0.5 the basis is (0.5, 0.125, 0.5, -0.125): 0.125 * span 2 * slope 2 + 0.5 * 1 = 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f, 0f, 0f));

        Assert.Equal(1f, curve.Evaluate(1f), 6);
        Assert.Equal(0.5f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.5f), 6);
        // With flat tangents the curve is 3s² - 2s³, and s = 0.25 gives 0.1875 - 0.03125 =
        // 0.15625.
        Assert.Equal(0.15625f, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.25f), 6);
    }

    [Fact]
    public void KeysAddedOutOfOrderAreEvaluatedInTimeOrder()
    {
        var curve = new AnimationCurve();
        // A curve without keys gives 0 and does not throw.
        Assert.Equal(0f, curve.Evaluate(0.5f));

        curve.AddKey(new Keyframe(2f, 20f, 10f, 10f));
        // AddKey returns the key's index in time order: time 0 goes before 2, and time 1 then
        // lands between them.
        Assert.Equal(0, curve.AddKey(new Keyframe(0f, 0f, 10f, 10f)));
        Assert.Equal(1, curve.AddKey(new Keyframe(1f, 10f, 10f, 10f)));

        Assert.Equal([0f, 1f, 2f], curve.keys.Select(k => k.time));
        Assert.Equal(15f, curve.Evaluate(1.5f), 5);
    }
}
