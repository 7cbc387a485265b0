/*
 * Pins how SequenceAction and ParallelAction run their children and how they end. A sequence
 * starts the next child when the previous one completes, while a parallel action starts its
 * children together and completes when all have; in both, the first failure ends the whole with
 * that child's reason. Probes and watched actions write their hooks and events into one
 * ActionTrace, so the order of its lines is what the tests compare. Listeners go on before Start,
 * because children may end inside it.
 */
using Engine;
using Tarn.Framework.Core.Actions;

namespace Game.Tests.Framework.Core.Actions;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because engine state such as Time.timeScale is static.
/// </summary>
[Collection("Engine")]
public class CompositeActionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own host and an empty
    /// trace.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly ActionTrace trace = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Factories are passed instead of actions, because this data is evaluated outside the test
    /// instance, whose host does not exist at that point.
    /// </summary>
    public static TheoryData<Func<NodeAction>> EmptyComposites => new()
    {
        () => new SequenceAction(),
        () => new ParallelAction(),
    };

    [Theory]
    [MemberData(nameof(EmptyComposites))]
    public void AnEmptyCompositeCompletesInsideStart(Func<NodeAction> make)
    {
        var composite = trace.Watch(make());

        composite.Start();

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.True(composite.IsFinished);
    }

    [Fact]
    public void ASequenceStartsEachChildWhenThePreviousOneCompleted()
    {
        var sequence = trace.Watch(new SequenceAction(), "seq");
        var first = new ProbeAction(trace, "a");
        var second = new ProbeAction(trace, "b");
        sequence.AddAction(first);
        sequence.AddAction(trace.Watch(new DelayAction(1), "delay"));
        sequence.AddAction(second);

        sequence.Start();
        Assert.DoesNotContain("b start", trace.Lines);
        first.Finish();
        // The delay is given 0.5 s and then 0.6 s, 1.1 s in total, so its one-second limit falls
        // within the second step and b must still be waiting after the first.
        host.StepSeconds(0.5f);
        Assert.DoesNotContain("b start", trace.Lines);
        host.StepSeconds(0.6f);
        second.Finish();

        // Each child is disposed, and no longer busy, before its COMPLETE is raised; the next
        // child starts after that event, and the sequence's own COMPLETE comes last.
        Assert.Equal(
            ["a ready", "a start", "a finish hook busy=True", "a dispose busy=False", "a COMPLETE",
             "delay COMPLETE", "b ready", "b start", "b finish hook busy=True", "b dispose busy=False", "b COMPLETE", "seq COMPLETE"],
            trace.Lines);
    }

    [Fact]
    public void ASequenceFailsWithItsChildsReasonAndDisposesTheRestUnstarted()
    {
        var sequence = trace.Watch(new SequenceAction(), "seq");
        // A log action finishes inside its own Start, so the sequence reaches b within the same
        // call and no frame has to be stepped.
        sequence.AddAction(new LogAction("first", LogAction.ErrorType.Log));
        sequence.AddAction(new ProbeAction(trace, "b") { OnStart = b => b.Fail("save file is damaged") });
        sequence.AddAction(new ProbeAction(trace, "c"));

        sequence.Start();

        // The child after the failing one gets neither ready nor start, yet it is disposed, and
        // this happens before the sequence announces its failure.
        Assert.Equal(
            ["b ready", "b start", "b fail hook", "b dispose busy=False", "b FAIL:save file is damaged",
             "c dispose busy=False", "seq FAIL:save file is damaged"],
            trace.Lines);
        Assert.True(sequence.IsFail);
    }

    [Fact]
    public void AParallelActionCountsChildrenThatFinishInsideTheirStart()
    {
        var parallel = trace.Watch(new ParallelAction(), "par");
        // These two finish while later children are not started yet. The parallel action must not
        // take itself for done at that moment and has to wait for the third.
        parallel.AddAction(new LogAction("one", LogAction.ErrorType.Log));
        parallel.AddAction(new LogAction("two", LogAction.ErrorType.Log));
        var waiting = new ProbeAction(trace, "w");
        parallel.AddAction(waiting);

        parallel.Start();
        Assert.DoesNotContain("par COMPLETE", trace.Lines);
        waiting.Finish();

        Assert.Equal("par COMPLETE", trace.Lines[^1]);
    }

    [Fact]
    public void AChildFailingInsideItsStartLeavesTheLaterChildrenUnstarted()
    {
        var parallel = trace.Watch(new ParallelAction(), "par");
        parallel.AddAction(new ProbeAction(trace, "a"));
        // The failure happens in the middle of the starting loop: a is already running, b breaks,
        // and c must be disposed without having been started.
        parallel.AddAction(new ProbeAction(trace, "b") { OnStart = b => b.Fail("broken") });
        parallel.AddAction(new ProbeAction(trace, "c"));

        parallel.Start();

        Assert.DoesNotContain("c start", trace.Lines);
        Assert.Contains("c dispose busy=False", trace.Lines);
        Assert.Equal("par FAIL:broken", trace.Lines[^1]);
    }

    [Fact]
    public void AParallelActionHearsOnlyItsFirstChildFailure()
    {
        var parallel = trace.Watch(new ParallelAction(), "par");
        var children = new[] { new ProbeAction(trace, "a"), new ProbeAction(trace, "b"), new ProbeAction(trace, "c") };
        foreach (var child in children)
        {
            parallel.AddAction(child);
        }

        parallel.Start();
        children[0].Fail("a broke");
        // By now the parallel action has ended, so a second failure and a late finish must not add
        // another event or turn the failure into a completion.
        children[1].Fail("b broke");
        children[2].Finish();

        Assert.Equal(["par FAIL:a broke"], trace.Lines.Where(l => l.StartsWith("par")));
        Assert.False(parallel.IsFinished);
    }

    /// <summary>
    /// A stopped child raises no event of its own, so the composite has to notice the state and
    /// supply a reason, StoppedChildReason.
    /// </summary>
    public static TheoryData<string, Action<ProbeAction>, string> EndedChildren => new()
    {
        { "finished", child => child.Finish(), "COMPLETE" },
        { "failed", child => child.Fail("no disk"), "FAIL:no disk" },
        { "stopped", child => child.Stop(), "FAIL:" + NodeAction.StoppedChildReason },
    };

    [Theory]
    [MemberData(nameof(EndedChildren))]
    public void AChildThatHasAlreadyEndedEndsTheCompositeAtOnce(string state, Action<ProbeAction> end, string expected)
    {
        foreach (var composite in Composites())
        {
            // The child writes to a trace of its own, so that the compared list holds nothing but
            // the composite's events.
            var child = new ProbeAction(new ActionTrace());
            child.Start();
            end(child);
            Add(composite, child);
            var heard = new ActionTrace();
            heard.Watch(composite);

            composite.Start();

            // Both composites run inside one test case, so the message names the state and the
            // type that failed.
            Assert.True(heard.Lines.SequenceEqual([expected]), $"{state} child in {composite.GetType().Name}: {string.Join(", ", heard.Lines)}");
        }
    }

    [Fact]
    public void AChildAddedTwiceRunsOnceAndCountsOnce()
    {
        foreach (var composite in Composites())
        {
            var child = new ProbeAction(new ActionTrace());
            // Counting the child twice would leave a parallel action waiting for a second COMPLETE
            // that does not come, since an action ends once.
            Add(composite, child);
            Add(composite, child);
            var heard = new ActionTrace();
            heard.Watch(composite);

            composite.Start();
            child.Finish();

            Assert.True(heard.Lines.SequenceEqual(["COMPLETE"]), $"{composite.GetType().Name}: {string.Join(", ", heard.Lines)}");
        }
    }

    /// <summary>
    /// Builds a fresh pair on every call, as an ended action does not run again.
    /// </summary>
    private static NodeAction[] Composites() => [new SequenceAction(), new ParallelAction()];

    /// <summary>
    /// Each composite is cast to its own type to reach AddAction; anything other than these two
    /// fails on the cast.
    /// </summary>
    private static void Add(NodeAction composite, NodeAction child)
    {
        if (composite is SequenceAction sequence)
        {
            sequence.AddAction(child);
        }
        else
        {
            ((ParallelAction)composite).AddAction(child);
        }
    }

    [Fact]
    public void AStoppedSequenceIgnoresItsRunningChildAndStartsNoOther()
    {
        var sequence = trace.Watch(new SequenceAction(), "seq");
        var running = new ProbeAction(trace, "a");
        sequence.AddAction(running);
        sequence.AddAction(new ProbeAction(trace, "b"));
        sequence.Start();

        // Stopping cuts the link to the child: a can still finish on its own, but this neither
        // starts b nor raises an event on the sequence. The unstarted b is disposed all the same.
        sequence.Stop();
        running.Finish();

        Assert.DoesNotContain(trace.Lines, l => l.StartsWith("seq") || l == "b start");
        Assert.Contains("b dispose busy=False", trace.Lines);
    }
}
