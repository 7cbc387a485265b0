/*
 * Drives a digit wheel through its public operations and checks the index, the reports and the
 * target position the digits glide to. Wheel builds and wakes one with a given start index and
 * spacing, then clears the reports of the start, so events holds only what a test causes.
 * Operations move the target at once, while the index and most reports follow in the next
 * host.Step and the visible digits arrive later. With a spacing of 1 the target starts at y 2
 * minus the index.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Widgets;
using static Tarn.Framework.Modules.UIModule.Widgets.RollObject;

namespace Game.Tests.Framework.UIModule.Widgets;

/// <summary>The digit wheel: steps, wraps, snapping, the index under the window, and authored sizes that divide by nothing.</summary>
[Collection("Engine")]
public sealed class RollObjectTests : IDisposable
{
    private const int Digits = 10;

    private readonly HeadlessHost host = new();

    /// <summary>
    /// Filled by the content-list listener that Wheel adds; code listeners added through
    /// OnRollObjectEvent are not recorded here.
    /// </summary>
    private readonly List<string> events = new();

    /// <summary>
    /// From a start index, operations ("Next", "Last", "Add:dy", "End") then one frame: the index, the
    /// reports (code listeners and the content list alike) and the target's y, with a spacing of 1.
    /// </summary>
    public static TheoryData<string, int, string, int, string, float> Rolls => new()
    {
        { "the wheel starts with the start index under the window", 0, "", 0, "", 2f },
        { "next moves the target down a digit", 0, "Next", 1, "Next", 1f },
        { "last from the first digit wraps to the last", 0, "Last", 9, "Last", 3f },
        { "next from the last digit wraps to the first", 9, "Next", 0, "Next", -8f },
        { "last steps back", 5, "Last", 4, "Last", -2f },
        { "two nexts in one frame are one step", 3, "Next Next", 5, "Next", -3f },
        { "a drag moves the index with its target", 0, "Add:-2.4", 2, "Next", -0.4f },
        { "the end snaps up from 1.6 to 2", 0, "Add:-0.4 End", 0, "End", 2f },
        { "the end snaps an exact half to the larger digit", 0, "Add:-2.5 End", 2, "Next End", 0f },
        { "the end snaps down from -1.7 to -2", 0, "Add:-3.7 End", 4, "Next End", -2f },
        { "the end snaps from -1.2 to -1", 0, "Add:-3.2 End", 3, "Next End", -1f },
    };

    /// <summary>
    /// For example, start 0 with "Add:-3.7 End" takes the target from 2 to -1.7, the end snaps it
    /// to -2, and 2 - (-2) gives index 4. The target itself does not wrap: Next from 9 goes from -7
    /// to -8 while the index returns to 0. However many digits are crossed, one Next is reported,
    /// and it comes before End.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rolls))]
    public void TheIndexAndTheReportsFollowTheTargetInTheNextFrame(string why, int start, string operations, int index, string reported, float target)
    {
        var wheel = Wheel(start, spacing: 1f);

        foreach (var operation in operations.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Apply(wheel, operation);
        }

        host.Step();

        Assert.True((index, reported) == (wheel.index, string.Join(" ", events)), $"{why}: index {wheel.index}, [{string.Join(" ", events)}]");
        Assert.Equal(target, wheel.moveToPosi.Y, 4);
        var state = index == Digits - 1 ? RollObjectState.Max : index == 0 ? RollObjectState.Min : RollObjectState.Normal;
        // The state is checked only in rows where the index has changed; where it equals the start
        // index the second half lets the row pass.
        Assert.True(state == wheel.RollObjectStateing || index == start, why);
    }

    [Fact]
    public void TheIndexChangesBeforeTheGlideEndsAndTheSettledWheelShowsThatDigitInTheWindow()
    {
        var wheel = Wheel(9, spacing: 0.8f);

        wheel.Next();
        host.Step();
        Assert.Equal(0, wheel.index);
        // One step is 0.8, so after a single frame more than 0.5 of the glide must still lie ahead
        // although the index is already 0.
        Assert.True(wheel.digiParent!.localPosition.Y > wheel.moveToPosi.Y + 0.5f);

        host.StepSeconds(3f);

        Assert.Equal(wheel.moveToPosi.Y, wheel.digiParent.localPosition.Y, 3);
        // A digit's place in the window is its own offset plus that of the moving parent. Ten
        // digits at 0.8 span 8, so after wrapping they must lie within 4 of the centre, with digit
        // 0 resting one spacing above it.
        var shown = wheel.digiList.Select(d => d.localPosition.Y + wheel.digiParent.localPosition.Y).ToArray();
        Assert.All(shown, y => Assert.InRange(y, -4f, 4f));
        Assert.Equal(0.8f, shown[0], 3);
        Assert.All(wheel.digiList, d => Assert.Equal(-0.08f, d.localPosition.X));
    }

    [Fact]
    public void TheWrapOfAGlidingWheelAllocatesNothing()
    {
        var wheel = Wheel(4, spacing: 1f);
        var parent = wheel.digiParent!;
        // Called once before measuring, so that anything allocated only by the first call stays
        // out of the count.
        wheel.UpdateItemPosition();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= 50; frame++)
        {
            // Moves the digits back and forth by more than half a spacing, without touching the
            // target; that is why no report may appear.
            parent.localPosition += new Vector3(0f, frame % 2 == 0 ? 0.6f : -0.6f, 0f);
            wheel.UpdateItemPosition();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(events);
    }

    [Fact]
    public void WhileDisabledTheReportsNoLongerReachTheContentList()
    {
        var wheel = Wheel(0, spacing: 1f);
        var heard = new List<RollObjectEventType>();
        wheel.OnRollObjectEvent += heard.Add;

        wheel.enabled = false;
        // End is reported inside the call, so no frame is needed. The disabled wheel still tells
        // the code listener, which hears both ends, while the content list hears only the second.
        wheel.OnEnd();
        wheel.enabled = true;
        wheel.OnEnd();

        Assert.Equal([RollObjectEventType.End, RollObjectEventType.End], heard);
        Assert.Equal(["End"], events);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ASpacingThatIsNotAboveZeroLogsOneErrorAndTheWheelStaysStill(float spacing)
    {
        var wheel = Wheel(3, spacing);
        var still = wheel.digiParent!.localPosition;

        wheel.Next();
        wheel.AddYSize(-2f);
        wheel.OnEnd();
        // Together with the frame in Wheel this makes four frames and three operations, yet the
        // error may be logged only once.
        host.StepFrames(3);

        Assert.Equal(still, wheel.digiParent.localPosition);
        Assert.Equal(3, wheel.index);
        Assert.Empty(events);
        Assert.Single(host.Log.Errors, e => e.StartsWith("[RollObject] spacing"));
    }

    /// <summary>
    /// At 3e12 neighbouring floats are 262144 apart, so taking off one turn of 10 at a time would
    /// never change the value or finish; infinity has no remainder at all. The index must still end
    /// between 0 and 9.
    /// </summary>
    [Theory]
    [InlineData(-1e9f)]
    [InlineData(3e12f)]
    [InlineData(-1e30f)]
    [InlineData(float.NegativeInfinity)]
    public void AFarTargetEndsWithinOneFrameWithTheIndexInRange(float drag)
    {
        var wheel = Wheel(3, spacing: 1f);

        wheel.AddYSize(drag);
        host.Step();
        wheel.OnEnd();

        Assert.InRange(wheel.index, 0, Digits - 1);
        // At most one step report from the frame and one End, however far the drag went.
        Assert.True(events.Count <= 2, string.Join(" ", events));
    }

    /// <summary>
    /// The target goes from 2 to -4.5. With a period of 3 the strip rests at the remainder, -1.5,
    /// and its x becomes 0; with a period of 0 it keeps the position (0.3, 0.4) that Wheel gave it.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, 0.4f)]
    [InlineData(3, 0f, -1.5f)]
    public void TheBackgroundStripRepeatsByItsPeriodAndStaysWithoutOne(int period, float x, float y)
    {
        var wheel = Wheel(0, spacing: 1f, withStrip: true);
        wheel.bgReSetSize = period;
        wheel.AddYSize(-6.5f);

        host.StepSeconds(3f);

        Assert.Equal(x, wheel.bg!.localPosition.X, 3);
        Assert.Equal(y, wheel.bg.localPosition.Y, 3);
    }

    public void Dispose() => host.Dispose();

    private static void Apply(RollObject wheel, string operation)
    {
        switch (operation)
        {
            case "Next": wheel.Next(); break;
            case "Last": wheel.Last(); break;
            case "End": wheel.OnEnd(); break;
            // Skips the four characters of "Add:", so "Add:-2.4" drags by -2.4; any other unknown
            // word fails in the parse.
            default: wheel.AddYSize(float.Parse(operation[4..], CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>A wheel of ten digits, woken with the start index; its reports go to the content list, which writes them down.</summary>
    private RollObject Wheel(int index, float spacing, bool withStrip = false)
    {
        var root = new SceneObject("Wheel");
        // Kept inactive while the digits, index, spacing and listener are set, because the wheel
        // reads them when it wakes.
        root.SetActive(false);
        var digits = new SceneObject("Digits").transform;
        digits.SetParent(root.transform, false);
        for (var k = 0; k < Digits; k++)
        {
            new SceneObject("Digit" + k).transform.SetParent(digits, false);
        }

        var wheel = root.AddComponent<RollObject>()!;
        (wheel.index, wheel.spacing, wheel.digiParent) = (index, spacing, digits);
        if (withStrip)
        {
            wheel.bg = new SceneObject("Strip").transform;
            wheel.bg.SetParent(root.transform, false);
            wheel.bg.localPosition = new Vector3(0.3f, 0.4f, 0.05f);
        }

        wheel.rollObjectEvent.AddListener(type => events.Add(type.ToString()));
        root.SetActive(true);
        host.Step();
        events.Clear();
        return wheel;
    }
}
