/*
 * Drags a handle over snap points with the host's mouse and checks the value it takes, the ticks
 * it sounds, the changes it reports and where it comes to rest. A test first calls Handle, which
 * turns a short text of points into scene objects, loads them and hooks the change counter to the
 * handle. It then presses, moves and releases in world coordinates, with a frame stepped after the
 * press and after the release so the handle sees the input. Results read in mid-drag are kept in
 * locals, because the release may snap the handle and change them.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Kit;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// a scene is loaded into static state such as Visitor.Audio and SceneManager.
/// </summary>
[Collection("Engine")]
public sealed class DragHandleTests : KitScene
{
    /// <summary>
    /// Each entry is value, x, y. The y rises with x so that a snap along x alone can be told from
    /// a full one: a handle released near point 4 must end at (3, 0), not (3, 3).
    /// </summary>
    private const string FourPoints = "1 0 0, 2 1 0, 3 2 0, 4 3 0";

    /// <summary>
    /// Counts from zero in each test, since xUnit makes a new instance of the class for each one.
    /// </summary>
    private int changes;

    [Fact]
    public void ADragPastThreePointsTicksOncePerNewNearestPoint_AndReportsOnceAtTheReleaseOnThePointItSnappedTo()
    {
        var handle = Handle(FourPoints);
        var duringDrag = new List<string>();

        Press(0f, 0f);
        // The nearest points along x are 1, 1, 2 and 3, which carry the values 2, 2, 3 and 4. The
        // second move finds the same point as the first and so must not tick: four moves, three
        // ticks.
        foreach (var x in new[] { 0.6f, 1.4f, 2.2f, 3.2f })
        {
            MoveTo(x, 0f);
            duringDrag.Add($"{handle.value} {SoundsPlayed} {changes}");
        }

        Release();

        Assert.Equal(["2 1 0", "2 1 0", "3 2 0", "4 3 0"], duringDrag);
        // Still three ticks after the release: snapping to the point already chosen makes no
        // sound, and the only change report comes here.
        Assert.Equal(("4", 3, 1), (handle.value, SoundsPlayed, changes));
        Assert.Equal((3f, 0f, 0f), Rounded(handle.transform.position));
    }

    [Theory]
    [InlineData(Movement.Horizontal, "L 0 0, R 2 0", "L", 0f)]
    [InlineData(Movement.Horizontal, "R 2 0, L 0 0", "R", 2f)]
    [InlineData(Movement.Vertical, "Low 0.2 -1, High 3 1", "Low", -1f)] // along x the two are not tied: Low is nearer
    [InlineData(Movement.Vertical, "High 3 1, Low 0.2 -1", "High", 1f)]
    public void OfTwoPointsAtEqualDistanceAlongTheAxisTheEarlierWins_DuringTheDragAndAtTheSnap(Movement axis, string points, string winner, float snapped)
    {
        // The handle stands halfway between the two points, is dragged half a unit toward the second and back.
        var vertical = axis == Movement.Vertical;
        // In the vertical rows the handle starts at x 0, where Low is 0.2 away and High 3. A
        // handle that measured by x or by full distance would pick Low in both rows, and the row
        // with High first would fail.
        var handle = Handle(points, axis, dragMovement: axis, x: vertical ? 0f : 1f);
        var middle = vertical ? Vector2.Zero : new Vector2(1f, 0f);

        Press(middle.X, middle.Y);
        // In the horizontal rows this goes to x 1.5, where R is 0.5 away and L 1.5. With L listed
        // first, the choice has to leave L and come back to it on the tie, so holding on to the
        // latest point would fail.
        MoveTo(middle.X + (vertical ? 0f : 0.5f), middle.Y + (vertical ? 0.5f : 0f));
        MoveTo(middle.X, middle.Y);
        var whileDragged = handle.value;
        Release();

        var position = handle.transform.position;
        Assert.Equal(winner, whileDragged);
        Assert.Equal(winner, handle.value);
        Assert.Equal(snapped, vertical ? position.Y : position.X, 3);
    }

    [Fact]
    public void SnapPointsMeasuredOnAnyAxisGiveTheValueByXButNeverMoveTheHandle()
    {
        var handle = Handle(FourPoints, Movement.Any, dragMovement: Movement.Any);

        // At the release x 1.2 is nearest to the point at x 1, hence the value 2. By y alone, 0.5
        // would tie between the first two points and give 1.
        DragThrough(Vector2.Zero, new Vector2(0.7f, 0.4f), new Vector2(1.2f, 0.5f));

        Assert.Equal("2", handle.value);
        Assert.Equal((1.2f, 0.5f, 0f), Rounded(handle.transform.position));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void DisablingTheHandleMidDragStillSnapsItAndReportsTheValue()
    {
        var handle = Handle(FourPoints);
        Press(0f, 0f);
        MoveTo(1.8f, 0f);

        // Disabling has to finish the drag as a release would: x 1.8 is nearest to the point at 2,
        // whose value is 3.
        handle.enabled = false;

        Assert.Equal(("3", 1), (handle.value, changes));
        Assert.Equal((2f, 0f, 0f), Rounded(handle.transform.position));
        // The button is still down until here; letting it go must not report the same drag twice.
        Release();
        Assert.Equal(1, changes);
    }

    [Fact]
    public void SetValueSnapsInSilence_AndAValueNoPointHasChangesNothingWithAWarning()
    {
        var handle = Handle(FourPoints);

        handle.SetValue("3");
        var afterKnown = (handle.value, Rounded(handle.transform.position));
        handle.SetValue("9");

        Assert.Equal(("3", (2f, 0f, 0f)), afterKnown);
        Assert.Equal(("3", (2f, 0f, 0f)), (handle.value, Rounded(handle.transform.position)));
        Assert.Equal((0, 0), (SoundsPlayed, changes));
        // Assert.Single hands back the one warning, so this checks both the count and that the
        // refused value is named.
        Assert.Contains("\"9\"", Assert.Single(Host.Log.Warnings));
    }

    [Fact]
    public void WithoutSnapPointsAHandleKeepsItsValueAndWhereTheDragLeftIt_WarnedOnce()
    {
        // A value other than the default shows that the handle kept what it was given.
        var handle = Handle(string.Empty, value: "start");

        DragThrough(Vector2.Zero, new Vector2(0.7f, 0f), new Vector2(1.2f, 0f));

        // The release reports a change even though the value is the same as before the drag.
        Assert.Equal(("start", 0, 1), (handle.value, SoundsPlayed, changes));
        Assert.Equal((1.2f, 0f, 0f), Rounded(handle.transform.position));
        Assert.Single(Host.Log.Warnings);
    }

    /// <summary>
    /// A handle at (x, 0) with a 0.6 collider over snap points "value x y, ..." measured along
    /// <paramref name="axis"/>, sounding "tick"; its changes are counted.
    /// </summary>
    private DragHandle Handle(string points, Movement axis = Movement.Horizontal, Movement dragMovement = Movement.Horizontal, float x = 0f, string value = "1")
    {
        // The empty text is handled apart because splitting it gives one entry with no
        // coordinates, and reading e[1] below would throw.
        var entries = points.Length == 0 ? [] : points.Split(", ").Select(p => p.Split(' ')).ToArray();
        // The refs here must spell the same names as the objects built next, "Point" and the
        // value, so values within one test have to differ.
        var infos = string.Join(", ", entries.Select(e => $$"""{"value": "{{e[0]}}", "transform": {"ref": "Point{{e[0]}}"} }"""));
        var objects = entries.Select(e => $$"""{"name": "Point{{e[0]}}", "transform": {"localPosition": {"x": {{e[1]}}, "y": {{e[2]}} } } }""");
        // With $$ strings two closing braces in a row end an interpolation, so the JSON keeps a
        // space between its own. The handle's x is written in the invariant culture because a
        // decimal comma would break the JSON.
        Load(string.Join(", ", objects.Append($$"""
            {"name": "Points", "components": [{"type": "DragAdsorbHandle", "fields": {"movement": "{{axis}}", "infos": [{{infos}}]} }]},
            {"name": "Handle", "transform": {"localPosition": {"x": {{x.ToString(CultureInfo.InvariantCulture)}} } }, "components": [
              {"type": "BoxCollider2D", "fields": {"size": {"x": 0.6, "y": 0.6} } },
              {"type": "DragHandle", "fields": {"movement": "{{dragMovement}}", "handle": {"ref": "Points"}, "value": "{{value}}", "audioId": "tick"} }
            ]}
            """)));
        var handle = Get<DragHandle>("Handle");
        // Hooked up after the load, so a report made while the scene starts is not counted.
        handle.OnValueChange = () => changes++;
        return handle;
    }

    private void Press(float x, float y)
    {
        // The mouse is put in place before the button goes down, so the press lands on the
        // handle's collider and not where the pointer was last.
        Host.MoveMouse(ScreenOf(x, y));
        Host.PressMouseButton();
        Host.Step();
    }

    private void Release()
    {
        Host.ReleaseMouseButton();
        Host.Step();
    }
}
