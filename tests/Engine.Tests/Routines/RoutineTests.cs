/*
 * Checks when routines start, wait, resume and stop, frame by frame. The constructor makes one
 * object with a Recorder, and the tests start small enumerators on it and step the host. Steps
 * writes a numbered entry to the journal before each wait, so the journal shows how far a routine
 * got. The Recorder's own callbacks write there too, which is why many checks filter by first
 * letter. Tests that need a start inside a frame hook into the Recorder's Update.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : HostFixture
{
    private readonly SceneObject obj;
    private readonly Recorder host;

    public RoutineTests()
    {
        obj = new SceneObject("Host");
        host = obj.AddComponent<Recorder>()!;
        // Clearing drops whatever creating the component wrote, so exact comparisons begin with
        // the test's own entries.
        Journal.Clear();
    }

    [Fact]
    public void FirstStep_RunsInsideStartRoutine()
    {
        var routine = host.StartRoutine(Steps("r", 2));

        Assert.Equal(new[] { "r0" }, Journal);
        Assert.True(routine!.IsRunning);
        Host.StepFrames(2);
        // Two waits give three entries: r0 at the start, then r1 and r2 in the two frames. The
        // routine ends in the pass that writes r2.
        Assert.Equal(new[] { "r0", "r1", "r2" }, Journal.Where(e => e.StartsWith('r')));
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void DeactivatingTheObject_StopsIt_DisablingTheComponent_DoesNot(bool deactivateObject, bool stillRuns)
    {
        var routine = host.StartRoutine(Steps("r", 100))!;

        if (deactivateObject)
        {
            obj.SetActive(false);
        }
        else
        {
            host.enabled = false;
        }

        Host.StepFrames(3);
        Assert.Equal(stillRuns, routine.IsRunning);
        // A surviving routine has r0 from the start plus one entry for each of three frames, so 4;
        // a stopped one has just r0.
        Assert.Equal(stillRuns ? 4 : 1, Journal.Count(e => e.StartsWith('r')));
    }

    [Fact]
    public void StartingOnAnInactiveObject_IsRefusedWithAWarning()
    {
        obj.SetActive(false);

        Assert.Null(host.StartRoutine(Steps("r", 1)));
        Assert.Null(host.StartRoutine(null));
        // Both starts return null, but together they may log one warning.
        Assert.Single(Host.Log.Warnings);
        Assert.DoesNotContain("r0", Journal);
    }

    [Fact]
    public void AThrowingRoutine_IsLoggedOnceWithItsObjectPath_AndTheOthersGoOn()
    {
        var parent = new SceneObject("Level");
        // With a parent set, the path in the log must read Level/Host and not just the object's
        // own name.
        obj.transform.SetParent(parent.transform);
        host.StartRoutine(Throws());
        host.StartRoutine(Steps("r", 5));

        Host.StepFrames(5);

        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains("Level/Host", error, StringComparison.Ordinal);
        Assert.Contains("broken", error, StringComparison.Ordinal);
        Assert.Contains("r5", Journal);
    }

    [Fact]
    public void AWaitOnAnOperationAlreadyDone_ResumesInTheNextFrame()
    {
        var operation = new TestOperation();
        operation.Finish();
        int? resumedFrame = null;
        var startFrame = 0;
        Recorder.OnUpdateDo["Host"] = r =>
        {
            // The hook removes itself, so the routine starts in the first update and not again in
            // the second.
            Recorder.OnUpdateDo.Remove("Host");
            startFrame = Time.frameCount;
            r.StartRoutine(Await(operation, () => resumedFrame = Time.frameCount));
        };

        Host.Step();
        // The operation was finished beforehand, yet the routine must not go on in the frame that
        // started it.
        Assert.Null(resumedFrame);
        Host.Step();
        Assert.Equal(startFrame + 1, resumedFrame);
    }

    [Fact]
    public void AWaitOnAnOperation_ResumesInTheFirstPassAfterItIsDone()
    {
        var operation = new TestOperation();
        var resumed = false;
        host.StartRoutine(Await(operation, () => resumed = true));
        Host.StepFrames(3);
        Assert.False(resumed);

        operation.Finish();
        Host.Step();

        Assert.True(resumed);
    }

    [Fact]
    public void StopRoutineByKey_StopsEveryRoutineOfThatKey()
    {
        var a = host.StartRoutine("fake", Steps("a", 10))!;
        var b = host.StartRoutine("fake", Steps("b", 10))!;
        var other = host.StartRoutine("other", Steps("o", 10))!;

        host.StopRoutine("fake");
        Host.Step();

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Contains("o1", Journal);
        // Each routine wrote its 0 entry when started, so a missing a1 shows that the stop took
        // effect before the next pass.
        Assert.DoesNotContain("a1", Journal);
    }

    [Fact]
    public void StopRoutine_ByHandleOrEnumerator_AndStopAll()
    {
        // The enumerator is kept in a variable because stopping it later needs the same instance.
        var enumerator = Steps("e", 10);
        host.StartRoutine(enumerator);
        var handle = host.StartRoutine(Steps("h", 10));
        var rest = host.StartRoutine(Steps("x", 10))!;

        host.StopRoutine(enumerator);
        host.StopRoutine(handle);
        Host.Step();
        Assert.Contains("x1", Journal);
        Assert.DoesNotContain("e1", Journal);
        Assert.DoesNotContain("h1", Journal);

        host.StopAllRoutines();
        // No step is needed here: the handle reports the stop at once.
        Assert.False(rest.IsRunning);
    }

    [Fact]
    public void NestedRoutine_RunsAtOnce_AndTheParentGoesOnInThePassTheChildEnds()
    {
        IEnumerator Parent()
        {
            Journal.Add("p0");
            yield return Steps("c", 2);
            Journal.Add($"p1@{Time.frameCount}");
        }

        host.StartRoutine(Parent());
        Assert.Equal(new[] { "p0", "c0" }, Journal);

        Host.StepFrames(2);

        // The child runs c0 during the start, then c1 in frame 1 and c2 in frame 2, where it ends.
        // The parent resumes in that same pass, hence p1@2; waiting one more frame would give
        // p1@3.
        Assert.Equal(new[] { "p0", "c0", "c1", "c2", "p1@2" }, Journal.Where(e => e[0] is 'p' or 'c'));
    }

    [Fact]
    public void EndOfFrame_ResumesAfterDrawingInTheSameFrame()
    {
        // The draw entry marks the point in the frame that the end-of-frame resume must come
        // after.
        Host.Context.Loop.Draw.Add("draw", () => Journal.Add("draw"));
        IEnumerator AtEnd()
        {
            yield return new WaitEndOfFrame();
            Journal.Add("end");
            yield return new WaitEndOfFrame();
            Journal.Add("end");
        }

        Recorder.OnUpdateDo["Host"] = r =>
        {
            Recorder.OnUpdateDo.Remove("Host");
            r.StartRoutine(AtEnd());
        };

        Host.Step();
        Assert.Equal(new[] { "Host.Start", "Host.Update", "Host.LateUpdate", "draw", "end" }, Journal);
        Host.Step();
        // The first frame wrote five entries, which are skipped. The single "end" here shows that
        // a wait yielded at the end of one frame lasts until the end of the next.
        Assert.Equal(new[] { "Host.Update", "Host.LateUpdate", "draw", "end" }, Journal.Skip(5));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WaitUntilAndWhile_AreCheckedOncePerFrame(bool until)
    {
        var flag = false;
        var checks = 0;
        var resumed = false;
        bool Condition()
        {
            checks++;
            // WaitWhile gets the opposite condition, so both kinds go on once flag turns true.
            return until ? flag : !flag;
        }

        host.StartRoutine(Await(until ? new WaitUntil(Condition) : new WaitWhile(Condition), () => resumed = true));
        Host.StepFrames(3);
        // Three frames give three checks, so starting the routine must not evaluate the condition
        // itself.
        Assert.Equal(3, checks);

        flag = true;
        Host.Step();

        Assert.True(resumed);
    }

    [Fact]
    public void KeptRoutines_SurviveTheDestructionOfEveryObject()
    {
        var routine = KeptRoutines.Start(Steps("k", 3))!;
        // The only object the test made is destroyed, so k3 can be reached only if the routine
        // does not depend on it.
        EngineObject.Destroy(obj);

        Host.StepFrames(3);

        Assert.Contains("k3", Journal);
        Assert.False(routine.IsRunning);
        Assert.Null(KeptRoutines.Start(null));
    }

    [Fact]
    public void WaitSeconds_IsDueWhenTheScaledTimeSinceTheYieldReachesIt()
    {
        var resumedAt = -1f;
        host.StartRoutine(Await(new WaitSeconds(0.5f), () => resumedAt = Time.time));

        Host.StepFrames(40, 0.02f);

        // Steps of 0.02 reach 0.5 after 25 frames, well within the 40 run. Resuming one frame late
        // would give 0.52 and fail.
        Assert.Equal(0.5f, resumedAt, 4);
    }

    /// <summary>
    /// Writes label0 up to the number of waits, one entry more than there are waits; the first is
    /// written before any yield and the last just before the end.
    /// </summary>
    private static IEnumerator Steps(string label, int waits)
    {
        for (var i = 0; i < waits; i++)
        {
            Recorder.Journal.Add($"{label}{i}");
            yield return null;
        }

        Recorder.Journal.Add($"{label}{waits}");
    }

    private static IEnumerator Throws()
    {
        // Yielding first moves the exception out of StartRoutine and into a frame's pass, where
        // other routines are running too.
        yield return null;
        throw new InvalidOperationException("broken");
    }

    private static IEnumerator Await(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// An operation the test finishes by hand, through the Complete it inherits.
    /// </summary>
    private sealed class TestOperation : AsyncOperationBase
    {
        public void Finish() => Complete();
    }
}
