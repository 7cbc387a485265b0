/*
 * Exercises a progress bar from its stored value to the thumb and back from a screen point to a
 * value. Load, from the base scene, builds the bar, and the first Host.Step starts it; until then
 * nothing is placed or reported. Counter records the change calls, so tests clear it after the
 * start when only later changes matter. LocalXOf and ScreenOf turn values and world points into
 * the positions to compare with.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Widgets;
using static Tarn.Framework.Modules.UIModule.Widgets.TarnUIProgressBar;

namespace Game.Tests.Framework.UIModule.Widgets;

/// <summary>Stepping, placing the thumb, measuring points, the start and pans of the progress bar.</summary>
[Collection("Engine")]
public sealed class TarnUIProgressBarTests : BarScene
{
    /// <summary>Values set one after another on a started bar at 1: the raw value, the shown value, the step and the change calls.</summary>
    public static TheoryData<string, int, string, float, float, int, string> Steps => new()
    {
        { "five steps: 1.2 goes to step 1", 5, "0.3", 0.3f, 0.25f, 1, "Bar 0.25" },
        { "a move inside the step changes nothing visible", 5, "0.3 0.37", 0.37f, 0.25f, 1, "Bar 0.25" },
        { "past the half the next step shows", 5, "0.3 0.37 0.38", 0.38f, 0.5f, 2, "Bar 0.25, Bar 0.5" },
        { "three steps: the half goes to the even step 0", 3, "0.25", 0.25f, 0f, 0, "Bar 0" },
        { "and 0.75 of three goes to step 2", 3, "0.75", 0.75f, 1f, 2, "" },
        { "without steps every change shows", 0, "0.3 0.37", 0.37f, 0.37f, -1, "Bar 0.3, Bar 0.37" },
        { "a single step is no stepping", 1, "0.3", 0.3f, 0.3f, -1, "Bar 0.3" },
        { "above 1 stores 1, which it already is", 5, "1.5", 1f, 1f, 4, "" },
        { "below 0 stores 0", 5, "-2", 0f, 0f, 0, "Bar 0" },
        { "not a number is ignored", 0, "NaN", 1f, 1f, -1, "" },
    };

    /// <summary>
    /// A bar of n steps has n - 1 intervals: with five, 0.37 * 4 = 1.48 rounds to step 1 and shows
    /// 0.25, while 0.38 * 4 = 1.52 rounds to step 2 and shows 0.5. Exact halves go to the even
    /// step, so with three steps 0.25 gives 0 and 0.75 gives 2. A report needs a change of the
    /// shown value, not of the raw one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void ValuesAreClampedSteppedAndAChangeOfTheShownValueIsReported(string why, int steps, string values, float raw, float shown, int step, string calls)
    {
        var bar = Load<TarnUIProgressBar>(FillDirection.LeftToRight, steps, 1f);
        Host.Step();
        // Drops the report of the start, which would otherwise lead each expected list.
        Counter.Calls.Clear();

        foreach (var value in values.Split(' '))
        {
            bar.value = float.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        }

        Assert.True((raw, shown, step, calls) == (bar.currentValue, bar.value, bar.CurrentStep, string.Join(", ", Counter.Calls)),
            $"{why}: {bar.currentValue}, {bar.value}, step {bar.CurrentStep}, [{string.Join(", ", Counter.Calls)}]");
        // The thumb stands at the stepped value, not at the raw one.
        Assert.Equal(LocalXOf(shown), Thumb.localPosition.X, 4);
        // The bar is current only while its change list runs, which is when ChangeCounter reads
        // it.
        Assert.Null(TarnUIProgressBar.current);
    }

    [Fact]
    public void BeforeTheStartAValueIsOnlyStoredAndTheStartPlacesTheThumbAndReportsOnce()
    {
        var bar = Load<TarnUIProgressBar>(FillDirection.LeftToRight, 0, 1f);

        bar.value = 0.5f;
        Assert.Equal((0.5f, 0f, 0), (bar.currentValue, Thumb.localPosition.X, Counter.Calls.Count));

        Host.Step();

        Assert.Equal(["Bar 0.5"], Counter.Calls);
        Assert.Equal(LocalXOf(0.5f), Thumb.localPosition.X, 4);
        // The start switches the background's collider off, though its box still gives the bar its
        // measures.
        Assert.False(SceneObject.Find("Bar")!.transform.Find("Background")!.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void ASilentSetOrAnInactiveBarMovesTheThumbWithoutReporting()
    {
        var bar = Load<TarnUIProgressBar>(FillDirection.LeftToRight, 0, 1f);
        Host.Step();
        Counter.Calls.Clear();

        bar.Set(0.25f, notify: false);
        Assert.Equal(LocalXOf(0.25f), Thumb.localPosition.X, 4);
        // A disabled bar still takes the value and moves its thumb; only the report is left out.
        bar.enabled = false;
        bar.value = 0.75f;

        Assert.Equal(LocalXOf(0.75f), Thumb.localPosition.X, 4);
        Assert.Empty(Counter.Calls);
    }

    [Fact]
    public void SettingTheStepSetsItsValueAndWithoutStepsIsAnErrorThatChangesNothing()
    {
        var bar = Load<TarnUIProgressBar>(FillDirection.LeftToRight, 0, 0.4f);
        Host.Step();

        // With no steps there is no interval to turn step 2 into a value, so the setter logs and
        // leaves 0.4. With five steps, step 3 becomes 3 / 4 = 0.75.
        bar.CurrentStep = 2;
        Assert.Equal(0.4f, bar.currentValue);
        Assert.Contains(Host.Log.Errors, e => e.StartsWith("numberOfSteps为0，无法通过step设置value"));

        bar.numberOfSteps = 5;
        bar.CurrentStep = 3;
        Assert.Equal((0.75f, 3), (bar.value, bar.CurrentStep));
        Assert.Equal(LocalXOf(0.75f), Thumb.localPosition.X, 4);
    }

    /// <summary>
    /// No value here is 0.5, since a reading taken from the wrong end would then still match; at
    /// 0.25 it would give 0.75.
    /// </summary>
    public static TheoryData<FillDirection, float> Directions => new()
    {
        { FillDirection.LeftToRight, 0.25f },
        { FillDirection.RightToLeft, 0.25f },
        { FillDirection.BottomToTop, 0.25f },
        { FillDirection.TopToBottom, 0.25f },
        { FillDirection.LeftToRight, 0.9f },
        { FillDirection.TopToBottom, 0.6f },
    };

    /// <summary>The background sits away from the bar's origin, and the bar away from the world's: the finger on the thumb reads the thumb's value.</summary>
    [Theory]
    [MemberData(nameof(Directions))]
    public void TheFingerOnTheThumbReadsTheValueTheThumbShowsInEveryDirection(FillDirection direction, float value)
    {
        var bar = Load<TarnUIProgressBar>(direction, 0, value);
        Host.Step();
        var thumb = Thumb.position;

        var read = bar.ScreenToValue(ScreenOf(thumb.X, thumb.Y));

        Assert.Equal(value, read, 4);
        // The coordinate across the fill: y for horizontal bars, x for vertical ones. It must stay
        // on the bar's own line, even though the background sits off the origin.
        var inside = direction is FillDirection.LeftToRight or FillDirection.RightToLeft ? thumb.Y : thumb.X;
        Assert.Equal(direction is FillDirection.LeftToRight or FillDirection.RightToLeft ? BarAt.Y : BarAt.X, inside, 4);
    }

    /// <summary>
    /// The point's distance is divided by the box's length along the fill, so a length of 0 would
    /// give infinity or NaN. The bar answers with its present value instead, exactly 0.3, and the
    /// thumb stays at a finite place.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.LeftToRight, 0f, 1f)]
    [InlineData(FillDirection.BottomToTop, 4f, 0f)]
    public void ABoxWithNoExtentAlongTheFillMapsEveryPointToThePresentValue(FillDirection direction, float width, float height)
    {
        var bar = Load<TarnUIProgressBar>(direction, 0, 0.3f, width: width, height: height);
        Host.Step();

        Assert.Equal(0.3f, bar.LocalToValue(new Vector3(2f, 2f, 0f)));
        Assert.Equal(0.3f, bar.ScreenToValue(ScreenOf(-3f, -2f)));
        Assert.True(float.IsFinite(Thumb.localPosition.X) && float.IsFinite(Thumb.localPosition.Y));
    }

    [Fact]
    public void WithoutABackgroundColliderTheBarShowsNothingAndMapsEveryPointToItsValue()
    {
        var bar = Load<TarnUIProgressBar>(FillDirection.LeftToRight, 0, 0.3f);
        // Destroyed before the first step, so the bar already lacks its box when it starts.
        EngineObject.DestroyImmediate(SceneObject.Find("Bar")!.transform.Find("Background")!.GetComponent<BoxCollider2D>());
        Host.Step();

        bar.value = 0.8f;

        Assert.Equal(Vector3.Zero, Thumb.localPosition);
        // The answer is the value just set, 0.8, and not the 0.3 the bar was loaded with.
        Assert.Equal(0.8f, bar.ScreenToValue(ScreenOf(-3f, 0f)));
    }
}
