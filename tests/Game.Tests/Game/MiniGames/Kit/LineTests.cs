/*
 * Checks when a line writes its two ends into its renderer, and how a joint object links two
 * lines. LoadLine builds the usual scene: two end objects and a renderer that already holds other
 * points, so a point the line has not written can be recognised. Tests then move an end, step
 * frames or call a refresh directly, and read the renderer's points back.
 */
using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Kit;

[Collection("Engine")]
public sealed class LineTests : KitScene
{
    /// <summary>
    /// A place where no end ever stands, so finding it in the renderer means the line has not
    /// written that point since.
    /// </summary>
    private static readonly Vector3 Elsewhere = new(9f, 9f, 0f);

    [Fact]
    public void EndsStandingStillAreWrittenOnce_AndAMovedEndIsWrittenAgain()
    {
        var renderer = LoadLine(startX: 1f, endX: 3f);
        var loaded = (renderer.GetPosition(0), renderer.GetPosition(1));

        // Points written over by someone else stay as long as the ends stand still.
        renderer.SetPosition(0, Elsewhere);
        // Both points are spoiled while the ends stay put. A line that wrote on each frame would
        // restore them during the three frames below.
        renderer.SetPosition(1, Elsewhere);
        Host.StepFrames(3);
        var stillEnds = (renderer.GetPosition(0), renderer.GetPosition(1));
        SceneObject.Find("Start")!.transform.position = new Vector3(2f, 2f, 0f);
        Host.Step();

        Assert.Equal((new Vector3(1f, 1f, 0f), new Vector3(3f, 1f, 0f)), loaded);
        Assert.Equal((Elsewhere, Elsewhere), stillEnds);
        // Only the moved end is written: point 0 follows Start, while point 1 keeps the marker
        // because End stood still.
        Assert.Equal((new Vector3(2f, 2f, 0f), Elsewhere), (renderer.GetPosition(0), renderer.GetPosition(1)));
    }

    [Fact]
    public void RefreshingALineAllocatesNothing_WhetherItsEndsStandStillOrMove()
    {
        LoadLine(startX: 1f, endX: 3f);
        var line = Get<Line>("Line");
        var start = SceneObject.Find("Start")!.transform;
        // One refresh ahead of the measurement, so that anything allocated on a first call is not
        // counted.
        line.Refresh();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // The x alternates between 0 and 1 and Start was loaded at 1, so the first refresh of
            // each round sees a moved end and the second sees one standing still. Both cases are
            // measured in one loop.
            start.position = new Vector3(i % 2, 1f, 0f);
            line.Refresh();
            line.Refresh();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnEndAtTheOriginIsDrawnThere_OverPointsTheRendererWasAuthoredWith()
    {
        // The end stands at zero, which is also the default of a Vector3. A line that compared
        // against an unset last position would see no move and leave the authored (8, 8) in place.
        var renderer = LoadLine(startX: 1f, endX: null);

        Assert.Equal(2, renderer.positionCount);
        Assert.Equal((new Vector3(1f, 1f, 0f), Vector3.Zero), (renderer.GetPosition(0), renderer.GetPosition(1)));
    }

    [Fact]
    public void ALineWithoutARendererLogsOneErrorWhenItWakes_AndDoesNothing()
    {
        // Errors have to be allowed here, or the check inside Load would fail the test before it
        // could look at the log.
        Load("""
            {"name": "Start", "transform": {"localPosition": {"x": 1} } },
            {"name": "End"},
            {"name": "Line", "components": [{"type": "Line", "fields": {"start": {"ref": "Start"}, "end": {"ref": "End"} } }]}
            """, allowErrors: true);

        // Further frames must not log the error again, which Assert.Single then confirms.
        Host.StepFrames(2);

        Assert.Contains("line renderer", Assert.Single(Host.Log.Errors));
    }

    [Fact]
    public void AJoinedObjectEndsItsHeadLineAndStartsItsTailLine()
    {
        // Each line lacks the end that the joint is to supply. Load still checks for errors, so a
        // half-connected line must start without logging one.
        Load("""
            {"name": "A", "transform": {"localPosition": {"x": -1} } },
            {"name": "B"},
            {"name": "C", "transform": {"localPosition": {"x": 1} } },
            {"name": "Head", "components": [{"type": "LineRenderer"}, {"type": "Line", "fields": {"start": {"ref": "A"} } }]},
            {"name": "Tail", "components": [{"type": "LineRenderer"}, {"type": "Line", "fields": {"end": {"ref": "C"} } }]},
            {"name": "Joint", "components": [{"type": "LineConnectObject"}]}
            """);
        var joint = Get<LineConnectObject>("Joint");
        var (head, tail) = (Get<Line>("Head"), Get<Line>("Tail"));
        var alone = (joint.HeadObject, joint.TailObject);

        joint.SetHeadLine(head);
        joint.SetTailLine(tail);
        // Needed because no frame is stepped after the joint is set; the points checked below come
        // from this call.
        joint.RefreshLine();

        Assert.Equal((null, null), alone);
        // The joint sees the far ends of its lines: the start of the head line, A, and the end of
        // the tail line, C.
        Assert.Equal(("A", "C"), (joint.HeadObject!.name, joint.TailObject!.name));
        Assert.Same(joint.transform, head.end);
        Assert.Same(joint.transform, tail.start);
        // The joint stands at the origin, so the head line runs from A at (-1, 0) to zero.
        Assert.Equal((new Vector3(-1f, 0f, 0f), Vector3.Zero), (Get<LineRenderer>("Head").GetPosition(0), Get<LineRenderer>("Head").GetPosition(1)));
    }

    /// <summary>A line from (startX, 1) to (endX, 1), or to the origin without an end x, over a renderer authored with two other points.</summary>
    private LineRenderer LoadLine(float startX, float? endX)
    {
        // Without an end x the transform is left empty, which puts End at the origin.
        var end = endX is { } x ? $$"""{"localPosition": {"x": {{x}}, "y": 1} }""" : "{}";
        Load($$"""
            {"name": "Start", "transform": {"localPosition": {"x": {{startX}}, "y": 1} } },
            {"name": "End", "transform": {{end}} },
            {"name": "Line", "components": [
              {"type": "LineRenderer", "fields": {"positions": [{"x": 7, "y": 7}, {"x": 8, "y": 8}]} },
              {"type": "Line", "fields": {"start": {"ref": "Start"}, "end": {"ref": "End"} } }
            ]}
            """);
        return Get<LineRenderer>("Line");
    }
}
