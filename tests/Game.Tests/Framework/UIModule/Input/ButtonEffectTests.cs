/*
 * Checks the tweens that button effects run on scale, rotation and position, driven by the
 * pointer, by direct calls or through a button. Effect builds an effect on a box and lets the test
 * change it before it starts, because the effects work relative to how their target stood then.
 * After a change the tests step the engine past the tween's duration before they compare, except
 * where the halfway state is the point.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Input;

namespace Game.Tests.Framework.UIModule.Input;

[Collection("Engine")]
public sealed class ButtonEffectTests : PointerScene
{
    /// <summary>
    /// Longer than the 0.2 seconds a tween lasts by default, so a tween started just before has
    /// reached its end.
    /// </summary>
    private const float Settled = 0.3f;

    [Theory]
    [InlineData("enter", 1.05f)]
    [InlineData("enter down", 0.95f)]
    [InlineData("enter down up", 1.05f)]
    [InlineData("enter exit", 1f)]
    public void AScaleEffectOnItsOwnFollowsThePointerWithItsDefaults(string steps, float scale)
    {
        var effect = Effect<TarnButtonScale>();

        foreach (var step in steps.Split(' '))
        {
            if (step is "enter" or "exit")
            {
                // The box is 2 units wide around the origin, so x = 4 is well off it.
                MoveTo(step == "enter" ? 0f : 4f, 0f);
            }
            else if (step == "down")
            {
                Host.PressMouseButton();
            }
            else
            {
                Host.ReleaseMouseButton();
            }

            // A step after every action lets the pointer events arrive one at a time.
            Host.Step();
        }

        // In "enter down" the button is still held here, so the pressed scale is what is measured.
        Host.StepSeconds(Settled);
        AssertClose(new Vector3(scale), effect.transform.localScale);
    }

    [Fact]
    public void EachCallStartsANewTweenOverTheDurationAndTheNewestWins()
    {
        var effect = Effect<TarnButtonScale>();

        effect.SetHover(true);
        Host.StepSeconds(0.1f);
        var halfway = effect.transform.localScale.X;
        // The hover tween is halfway, so for the next 0.1 seconds both tweens write the scale.
        effect.SetPress(true);
        Host.StepSeconds(0.1f); // the hover tween ends here and sets 1.05, then the press tween sets its value
        var whenHoverEnds = effect.transform.localScale.X;
        // Brings the time since the press to 0.25 seconds, past the end of its tween.
        Host.StepSeconds(0.15f);
        var pressed = effect.transform.localScale.X;
        effect.SetPress(false);
        Host.StepSeconds(Settled);

        Assert.InRange(halfway, 1.01f, 1.04f);
        // The upper limit of 1.04 shuts out the hover's final 1.05, so the press must have written
        // last.
        Assert.InRange(whenHoverEnds, 0.96f, 1.04f);
        Assert.Equal(0.95f, pressed, 0.0001f);
        // The release goes back to 1 although hover was set and never cleared; it is the pointer
        // path that returns to 1.05 when the pointer is still over the box.
        AssertClose(Vector3.One, effect.transform.localScale);
    }

    [Fact]
    public void TheRotationEffectTurnsAboutTheTargetsOwnAxes()
    {
        // The rest rotation must not be the identity, or turning about its own axes and about the
        // parent's would look the same.
        var start = Euler.ToQuaternion(90f, 0f, 0f);
        var effect = Effect<TarnButtonRotation>(e =>
        {
            e.transform.localRotation = start;
            e.pressed = new Vector3(0f, 0f, 90f);
        });

        effect.OnPress(true, true);
        Host.StepSeconds(Settled);

        var turned = effect.transform.localRotation;
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared with 1. In the other order of multiplication it would be 0.5 here, which the
        // next check tells apart.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(start * Euler.ToQuaternion(effect.pressed), turned)), 0.0001f);
        Assert.NotEqual(1f, MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(effect.pressed) * start, turned)), 0.01f);
        effect.OnPress(false, false);
        Host.StepSeconds(Settled);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(start, effect.transform.localRotation)), 0.0001f);
    }

    [Fact]
    public void AButtonDrivesItsEffectsOnlyWhileEnabled_AndAnOffsetMovesItsTargetFromWhereItStarted()
    {
        var made = Inactive("Button", 0f, 0f, size: 2f);
        var target = new SceneObject("Label");
        target.transform.localPosition = new Vector3(5f, 5f, 0f);
        var effect = made.AddComponent<TarnButtonOffset>()!;
        // The target is a separate object, so the effect moves the label and not the button that
        // carries it.
        effect.tweenTarget = target.transform;
        var button = made.AddComponent<ProbeButton>()!;
        Start(made);

        button.OnPress(true);
        Host.StepSeconds(Settled);
        var pressed = target.transform.localPosition;
        button.OnPress(false);
        // The release was sent while the button was enabled, so its tween home still has to
        // finish; the hover and press that follow must change nothing.
        button.isEnabled = false;
        button.OnHover(true);
        button.OnPress(true);
        Host.StepSeconds(Settled);

        // The default press offset of 0.2 down is added to the starting place (5, 5) instead of
        // replacing it.
        AssertClose(new Vector3(5f, 4.8f, 0f), pressed);
        AssertClose(new Vector3(5f, 5f, 0f), target.transform.localPosition);
        // The test never fills this list: the button found the effect on its own object.
        Assert.Equal([effect], button.buttonEffects);
    }

    /// <summary>An effect on a box at the origin, set up by <paramref name="before"/> before its start.</summary>
    private T Effect<T>(Action<T>? before = null)
        where T : BaseTarnButtonEffect
    {
        var made = Inactive(typeof(T).Name, 0f, 0f, size: 2f);
        var effect = made.AddComponent<T>()!;
        before?.Invoke(effect);
        Start(made);
        return effect;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");
}
