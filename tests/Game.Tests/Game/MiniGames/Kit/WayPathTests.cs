/*
 * Checks a path's cursor and the object that walks along it: the order of its visits, clicks,
 * interrupts, deactivation and paths with nothing on them. LoadWalker puts three points, a path
 * and a recording walker in a scene. The recorder writes its hooks and clicks to one list in the
 * order they happen, and the tests compare that list with isMoving and clickEnable, which tell
 * whether a walk is under way. A walk advances only while frames are stepped, so the number of
 * steps decides whether a test sees it in progress or finished.
 */
using System.Numerics;
using Engine;
using Tarn.Game.MiniGames;

namespace Game.Tests.Game.MiniGames.Kit;

[Collection("Engine")]
public sealed class WayPathTests : KitScene
{
    /// <summary>The three way points of the path, in its order.</summary>
    private static readonly Vector3[] Points = [new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 1f, 0f)];

    /// <summary>
    /// Registered ahead of the load, since the scene text names the recorder as a component type.
    /// </summary>
    public WayPathTests() => TypeRegistry.Register<WalkRecorder>();

    [Fact]
    public void TheCursorStepsThroughThePointsAndStaysAtEitherEnd()
    {
        var path = LoadWalker().wayPath!;

        path.Reset();
        var forward = Walk(path.Next, 4);
        // The failed fourth step forward left the cursor on P2, not beyond it, so the first step
        // back gives P1.
        var backward = Walk(path.Previous, 3);
        var stillAtStart = path.Previous(out var none);
        // The end reset puts the cursor behind the last point, so the next step back gives P2
        // itself. A step forward from P2 then finds nothing.
        path.ResetToEnd();
        var fromEnd = Walk(path.Previous, 1);
        var pastEnd = path.Next();

        Assert.Equal(["P0", "P1", "P2", "none"], forward);
        Assert.Equal(["P1", "P0", "none"], backward);
        Assert.False(stillAtStart);
        Assert.Null(none);
        Assert.Equal(["P2"], fromEnd);
        Assert.Null(pastEnd);
        // The start, the end and the count do not depend on where the cursor was left.
        Assert.Equal(("P0", "P2", 3), (path.StartPoint!.name, path.EndPoint!.name, path.PointCount));
    }

    [Theory]
    [InlineData(true, "start forward", "P0 P1 P2")]
    [InlineData(false, "start backward", "P2 P1 P0")]
    public void AWalkVisitsThePointsInOrderAndCompletesOnce(bool forward, string start, string visits)
    {
        var walker = LoadWalker();

        if (forward)
        {
            walker.MoveForward();
        }
        else
        {
            walker.MoveBackward();
        }

        var visited = new List<string>();
        // The walk is 3 units long in either direction, about 0.3 seconds at 10 units a second.
        // The remaining frames would show a second completion or a walk that starts over.
        for (var frame = 0; frame < 120; frame++)
        {
            Host.Step();
            var near = Array.FindIndex(Points, p => Vector3.Distance(p, walker.transform.position) < 0.2f);
            // A point is noted only when it differs from the last one noted, so several frames
            // near it count as one visit. The points are at least 1 apart, so circles of 0.2
            // cannot overlap and the index is unambiguous.
            if (near >= 0 && (visited.Count == 0 || visited[^1] != $"P{near}"))
            {
                visited.Add($"P{near}");
            }
        }

        Assert.Equal(visits, string.Join(' ', visited));
        Assert.Equal([start, "complete"], walker.Hooks);
        Assert.Equal((false, true), (walker.isMoving, walker.clickEnable));
        // A walk ends on the last point in its direction: P2 going forward, P0 going backward.
        Assert.Equal(Rounded(Points[forward ? 2 : 0]), Rounded(walker.transform.position));
    }

    [Fact]
    public void AWalkerTakesNoClickWhileWalking_AndTakesOneAgainAfterwards()
    {
        var walker = LoadWalker();
        walker.MoveForward();
        Host.StepFrames(3);

        // Aimed at where the walker is now, so the click falls on its collider and is turned down
        // because of the walk, not because it missed.
        ClickAt(walker.transform.position.X, walker.transform.position.Y);
        var whileWalking = (walker.Hooks.Contains("clicked"), SoundsPlayed);
        Host.StepSeconds(2f);
        // The walk ended at P2, which is (0, 1), so this click hits the standing walker and gives
        // the one sound.
        ClickAt(0f, 1f);

        Assert.Equal((false, 0), whileWalking);
        Assert.Equal(["start forward", "complete", "clicked"], walker.Hooks);
        Assert.Equal(1, SoundsPlayed);
    }

    [Fact]
    public void AnInterruptLeavesTheWalkerWhereItsStepBroughtIt()
    {
        var walker = LoadWalker();
        walker.MoveForward();
        Host.StepFrames(3);

        walker.Interrupt();
        var stopped = walker.transform.position;
        Host.StepSeconds(1f);

        Assert.Equal(stopped, walker.transform.position);
        // Still on the first leg, from the origin to P0 at x 1: the walker neither jumped back to
        // its start nor on to the point.
        Assert.InRange(stopped.X, 0.1f, 0.9f);
        Assert.Equal(["start forward", "interrupt"], walker.Hooks);
        Assert.Equal((false, true), (walker.isMoving, walker.clickEnable));
    }

    [Fact]
    public void DeactivationStopsTheWalkWithNoHook_LeavingItMarkedAsMoving()
    {
        var walker = LoadWalker();
        walker.MoveForward();
        Host.StepFrames(3);

        walker.sceneObject.SetActive(false);
        var stopped = walker.transform.position;
        // Activating it again does not resume the walk. As neither "interrupt" nor "complete" ran,
        // isMoving stays true and clickEnable false.
        walker.sceneObject.SetActive(true);
        Host.StepSeconds(1f);

        Assert.Equal(stopped, walker.transform.position);
        Assert.Equal(["start forward"], walker.Hooks);
        Assert.Equal((true, false), (walker.isMoving, walker.clickEnable));
    }

    [Theory]
    [InlineData(false, 1)] // no path at all: one warning
    [InlineData(true, 0)] // a path of no points
    public void AWalkWithNoPointsCompletesInsideTheCall_RightAfterItsStart(bool emptyPath, int warnings)
    {
        // Null asks LoadWalker for its usual three points, and the path is then taken away below.
        // Empty text gives a path whose list is empty.
        var walker = LoadWalker(points: emptyPath ? string.Empty : null);
        if (!emptyPath)
        {
            walker.wayPath = null;
        }

        walker.MoveForward();

        // No frame was stepped since the call, so both hooks must have run inside it, the start
        // first.
        Assert.Equal(["start forward", "complete"], walker.Hooks);
        Assert.Equal((false, true), (walker.isMoving, walker.clickEnable));
        Assert.Equal(warnings, Host.Log.Warnings.Count());
    }

    private static List<string> Walk(Func<Transform?> step, int times)
    {
        var names = new List<string>();
        for (var i = 0; i < times; i++)
        {
            // A step that finds no point gives null, which is written as "none" so that it shows
            // in the list.
            names.Add(step()?.name ?? "none");
        }

        return names;
    }

    /// <summary>A walker at the origin, 10 units a second, arriving within 0.05, on a path through <see cref="Points"/> (or the points given).</summary>
    private WalkRecorder LoadWalker(string? points = null)
    {
        // Only null is replaced. An empty text is kept and makes the empty path.
        points ??= """{"ref": "P0"}, {"ref": "P1"}, {"ref": "P2"}""";
        Load($$"""
            {"name": "P0", "transform": {"localPosition": {"x": 1, "y": 0} } },
            {"name": "P1", "transform": {"localPosition": {"x": 1, "y": 1} } },
            {"name": "P2", "transform": {"localPosition": {"x": 0, "y": 1} } },
            {"name": "Path", "components": [{"type": "WayPath", "fields": {"_wayPoints": [{{points}}]} }]},
            {"name": "Walker", "components": [
              {"type": "BoxCollider2D", "fields": {"size": {"x": 0.4, "y": 0.4} } },
              {"type": "{{nameof(WalkRecorder)}}", "fields": {"wayPath": {"ref": "Path"}, "moveSpeed": 10, "minDistance": 0.05, "clickedSound": "click"} }
            ]}
            """);
        return Get<WalkRecorder>("Walker");
    }

    /// <summary>A walker that writes down its hooks and its clicks.</summary>
    public sealed class WalkRecorder : MoveByWayPathObject
    {
        public List<string> Hooks { get; } = new();

        protected override void OnClicked() => Hooks.Add("clicked");

        protected override void OnMoveStart(bool isForward) => Hooks.Add(isForward ? "start forward" : "start backward");

        protected override void OnInterrupt() => Hooks.Add("interrupt");

        protected override void OnComplete() => Hooks.Add("complete");
    }
}
