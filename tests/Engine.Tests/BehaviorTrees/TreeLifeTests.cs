/*
 * Checks the life of a tree component from enabling to its end: starting, stopping from outside or
 * from within a tick, completing, restarting and staying off when loaded disabled. Trees are built
 * by the fixture, driven by host steps and observed through the journal of the scripted tasks and
 * the status passed to OnTreeEnd. The later tests cover how the wait and log tasks behave inside
 * such a tree.
 */
using Engine.BehaviorTrees;
using Engine.BehaviorTrees.Tasks;

namespace Engine.Tests.BehaviorTrees;

using Parallel = Engine.BehaviorTrees.Tasks.Parallel;
using Sequence = Engine.BehaviorTrees.Tasks.Sequence;

public sealed class TreeLifeTests : TreeFixture
{
    /// <summary>
    /// Collects the status of each end event. Each test case runs on a new instance, so the list
    /// starts empty.
    /// </summary>
    private readonly List<RunStatus> ends = new();

    [Fact]
    public void EnablingStartsAndEnablingAgainWhileRunningIsIgnored()
    {
        var tree = TreeOf(ScriptedTask.Of("R", "work"), enabled: false);
        tree.OnTreeEnd += (_, status) => ends.Add(status);
        Host.Step();
        Assert.False(tree.IsRunning);

        tree.EnableBehavior();
        Host.Step();
        // Both ways of enabling are tried on a running tree; a restart would add a second
        // "work.start" to the journal.
        tree.EnableBehavior();
        tree.enabled = true;
        Host.Step();

        Assert.True(tree.IsRunning);
        Assert.Equal(new[] { "work.awake", "work.start" }, Tasks);
        Assert.Empty(ends);
    }

    /// <summary>
    /// Numbering puts the root at 0 and its children after it, so the last of 100,000 waits has
    /// index 100,000. The size also guards against numbering that slows down sharply with the
    /// number of children. The second tree holds one Wait instance in two places, which must keep
    /// it from starting.
    /// </summary>
    [Fact]
    public void AWideTreeIsNumberedInOnePassAndATaskMetTwiceIsRefused()
    {
        var wide = new Sequence();
        for (var i = 0; i < 100_000; i++)
            wide.AddChild(new Wait());
        var shared = new Wait();

        var tree = TreeOf(wide);
        var twice = TreeOf(With(new Sequence(), shared, shared));

        Assert.True(tree.IsRunning);
        Assert.Equal(100_000, ((Wait)wide.Children[^1]).Index);
        Assert.False(twice.IsRunning);
        Assert.Contains(Host.Log.Lines, l => l.Message.Contains("appears twice"));
    }

    [Fact]
    public void DisablingEndsTheRunningTasksAndRaisesTheEndEvent()
    {
        var tree = TreeOf(With(new Sequence(), ScriptedTask.Of("R", "work")));
        tree.OnTreeEnd += (_, status) => ends.Add(status);
        Host.Step();

        // No step follows, so the task's end, the event and the reset of the root to Inactive must
        // all happen inside this assignment.
        tree.enabled = false;

        Assert.False(tree.IsRunning);
        Assert.Equal("work.end", Tasks[^1]);
        Assert.Equal(new[] { RunStatus.Inactive }, ends);
        Assert.Equal(RunStatus.Inactive, tree.inlineTree!.root!.Status);
    }

    /// <summary>
    /// The stopper disables the tree and still returns Success, which would normally send the
    /// sequence on to "after". The stop must win: "after" does not start, the stopper still gets
    /// its OnEnd, and the event reports Inactive rather than Success, once.
    /// </summary>
    [Fact]
    public void ATreeStoppedFromInsideATickUnwindsBeforeItsTasksEnd()
    {
        var stopper = new StopTheTree();
        var tree = TreeOf(With(new Sequence(), stopper, ScriptedTask.Of("S", "after")));
        tree.OnTreeEnd += (_, status) => ends.Add(status);

        Host.Step();

        Assert.DoesNotContain("after.start", Tasks);
        Assert.Equal(new[] { RunStatus.Inactive }, ends);
        Assert.True(stopper.Ended);
    }

    [Fact]
    public void CompletionTellsEveryTaskAndTheEndEventThenRestartsOnTheNextTickWhenAsked()
    {
        var tree = TreeOf(With(new Sequence(), ScriptedTask.Of("S", "a"), ScriptedTask.Of("S", "b")));
        tree.restartWhenComplete = true;
        tree.OnTreeEnd += (_, status) => ends.Add(status);

        Host.Step();
        Assert.Equal(new[] { RunStatus.Success }, ends);
        Assert.Equal(new[] { "a.completed", "b.completed" }, Tasks.Where(t => t.EndsWith("completed")));
        // With restartWhenComplete set, the tree still counts as stopped between its completion
        // and the next tick.
        Assert.False(tree.IsRunning);
        Tasks.Clear();
        Host.Step();

        // The second run has no "awake" entries: tasks are woken once and only started again.
        Assert.Equal(new[] { "a.start", "a.end", "b.start", "b.end", "a.completed", "b.completed" }, Tasks);
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void AComponentDisabledAtLoadStaysStopped()
    {
        // The type name resolves because the fixture registers ScriptedTask in the type registry.
        Add("BehaviorTree/Idle.tree.json", """{"root": {"type": "ScriptedTask", "fields": {"label": "idle", "script": "R"}}}""");
        Add("T/Holder.prefab.json", """
            [{"name": "Holder", "components": [{"type": "Engine.BehaviorTrees.BehaviorTree", "enabled": false, "fields": {"externalTree": {"asset": "BehaviorTree/Idle"}}}]}]
            """);

        var tree = EngineObject.Instantiate(Resources.Load<SceneObject>("T/Holder")!)!.GetComponent<BehaviorTree>()!;
        Host.StepFrames(3);

        Assert.False(tree.IsRunning);
        // Even "awake" is missing, so a component that is disabled at load does not wake its tasks
        // until it is first enabled.
        Assert.Empty(Tasks);
        tree.EnableBehavior();
        Host.Step();
        Assert.Equal(new[] { "idle.awake", "idle.start" }, Tasks);
    }

    [Fact]
    public void TheTreeTicksAtTimeScaleZeroWhileAWaitStandsStill()
    {
        var wait = new Wait { waitTime = 1f };
        var ticker = ScriptedTask.Of("RRRRS", "ticker");
        var tree = TreeOf(With(new Parallel(), wait, ticker));
        Time.timeScale = 0f;

        // The ticker needs five ticks to reach its S, so its success shows that ticks go on at
        // time scale 0. The one-second wait is still running because it counts scaled time, which
        // stands still.
        Host.StepSeconds(2f);
        Assert.Equal(RunStatus.Running, wait.Status);
        Assert.Equal(RunStatus.Success, ticker.Status);
        Time.timeScale = 1f;
        // Slightly more than the wait's one second, which leaves room for rounding in the frame
        // steps.
        Host.StepSeconds(1.05f);

        Assert.Equal(RunStatus.Success, wait.Status);
        Assert.False(tree.IsRunning);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void ARandomWaitStaysWithinItsBoundsAndRepeatsForASeed(int seed)
    {
        float Drawn()
        {
            // Seeding comes before each tree is built and started, so both calls draw from the
            // same generator state and must give the same duration.
            Random.InitState(seed);
            var wait = new Wait { randomWait = true, randomWaitMin = 0.5f, randomWaitMax = 0.75f };
            var tree = TreeOf(wait);
            Host.Step();
            EngineObject.DestroyImmediate(tree.sceneObject);
            return wait.Duration;
        }

        var first = Drawn();

        Assert.InRange(first, 0.5f, 0.75f);
        Assert.Equal(first, Drawn());
    }

    [Theory]
    [InlineData(false, "Info")]
    [InlineData(true, "Error")]
    public void TheLogTaskWritesItsTextAndSucceeds(bool asError, string level)
    {
        var log = new Engine.BehaviorTrees.Tasks.Log { text = "bird lands", logError = asError };
        TreeOf(log);

        Host.Step();

        Assert.Equal(RunStatus.Success, log.Status);
        Assert.Contains(Host.Log.Lines, l => l.Level.ToString() == level && l.Message.StartsWith("bird lands"));
    }

    /// <summary>Disables its own tree from its tick and then answers Success.</summary>
    private sealed class StopTheTree : BaseAction
    {
        public bool Ended { get; private set; }

        public override RunStatus OnUpdate()
        {
            // Runs in the middle of the tree's own tick, while the sequence above is still waiting
            // for this task's answer.
            Owner!.DisableBehavior();
            return RunStatus.Success;
        }

        public override void OnEnd() => Ended = true;
    }
}
