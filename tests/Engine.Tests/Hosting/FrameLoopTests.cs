/*
 * Pins down the frame loop's contract: the order of steps within a frame, the order of callbacks
 * within a hook, the isolation of failures, and the hand-over of work from other threads. Tests
 * attach callbacks to the loop's hooks and add small components whose messages append labels or
 * count calls. They then step the headless host, which runs the frames on the test's own thread,
 * and compare what was recorded.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class FrameLoopTests : HostFixture
{
    [Fact]
    public void AnUpdateThatThrowsEveryFrame_LeavesTheOtherUpdatesAndHooksRunning()
    {
        new SceneObject("Bad").AddComponent<Throwing>();
        var good = new SceneObject("Good").AddComponent<Counting>()!;
        var hookRuns = 0;
        // Added ahead of the counting hook in the same step, so the second one runs only if the
        // first one's exception is contained.
        Host.Context.Loop.Tweens.Add("failing hook", () => throw new InvalidOperationException("hook"));
        Host.Context.Loop.Tweens.Add("counting hook", () => hookRuns++);

        Host.StepFrames(4);

        Assert.Equal(4, good.Updates);
        Assert.Equal(4, hookRuns);
        // One error per frame: the failing component isn't switched off after its first exception,
        // and the log names its object.
        Assert.Equal(4, Host.Log.Errors.Count(e => e.Contains("update failed", StringComparison.Ordinal) && e.Contains("Bad", StringComparison.Ordinal)));
        Assert.Equal(4, Host.Log.Errors.Count(e => e.Contains("failing hook", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheStepsRunInTheirOrder()
    {
        var order = new List<string>();
        var loop = Host.Context.Loop;
        // Each hook gets a callback that writes its label, which places the hooks among the
        // component messages in one shared list.
        foreach (var (hook, label) in new[]
        {
            (loop.InputSnapshot, "input"), (loop.Inbox, "inbox"), (loop.AfterFixedStep, "physics"),
            (loop.EventDispatch, "events"), (loop.Tweens, "tweens"), (loop.AfterLateUpdate, "audio"),
            (loop.Layout, "layout"), (loop.Draw, "draw"), (loop.Gui, "gui"),
        })
        {
            hook.Add(label, () => order.Add(label));
        }

        var probe = new SceneObject("Probe").AddComponent<Probe>()!;
        probe.Order = order;
        // The first frame runs Start and brings both routines to their first yield. Its labels are
        // then cleared, so that the second frame shows the steady order.
        Host.Step(0.02f);
        Assert.Contains("start", order);
        order.Clear();
        // Queued between the frames, so it runs in the second one, ahead of the inbox hook's
        // callback.
        Host.Context.PostToMainThread(() => order.Add("posted"));
        Host.Step(0.02f);

        Assert.Equal(
            new[]
            {
                "input", "posted", "inbox", "fixed", "physics", "events", "update", "routine",
                "delayed", "task", "tweens", "late", "audio", "layout", "draw", "gui", "end of frame",
            },
            order);
    }

    [Fact]
    public void HookCallbacks_RunByOrderThenAddition_AndCanBeRemovedByName()
    {
        var hook = new FrameHook("test");
        var runs = new List<string>();
        hook.Add("b", () => runs.Add("b"), order: 1);
        hook.Add("a", () => runs.Add("a"));
        hook.Add("c", () => runs.Add("c"), order: 1);

        hook.Run();
        Assert.True(hook.Remove("b"));
        hook.Run();

        // "a" has the default order and runs first although it was added second. "b" and "c" share
        // order 1 and keep the order they were added in; without "b" the next run gives "a", "c".
        Assert.Equal(new[] { "a", "b", "c", "a", "c" }, runs);
    }

    [Fact]
    public void APostFromAnotherThread_RunsInTheNextInboxStep()
    {
        int? ranOn = null;
        var poster = new Thread(() => Host.Context.PostToMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        // Waiting for the thread makes sure that the post is queued before the step, so the result
        // doesn't depend on timing.
        poster.Join();

        Host.Step();

        // The callback ran on the thread that stepped the host, not on the one that posted it.
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    private sealed class Throwing : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("update failed");
    }

    private sealed class Counting : Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Order { get; set; } = new();

        protected override void FixedUpdate() => Order.Add("fixed");

        protected override void Start()
        {
            Order.Add("start");
            StartRoutine(EveryFrame(null, "routine"));
            StartRoutine(EveryFrame(new WaitEndOfFrame(), "end of frame"));
        }

        protected override void Update()
        {
            Order.Add("update");
            // With no delay this still runs after Update and in the same frame, so "delayed"
            // follows "update" in the list.
            Schedule("d", 0f, () => Order.Add("delayed"));
            // Goes through the synchronization context that is current during Update, the way an
            // awaited task would continue.
            SynchronizationContext.Current!.Post(_ => Order.Add("task"), null);
        }

        protected override void LateUpdate() => Order.Add("late");

        private System.Collections.IEnumerator EveryFrame(object? wait, string label)
        {
            // The label is added after each resume, so its place in the list shows when that kind
            // of wait ends: null after Update, WaitEndOfFrame after the last hook.
            while (true)
            {
                yield return wait;
                Order.Add(label);
            }
        }
    }
}
