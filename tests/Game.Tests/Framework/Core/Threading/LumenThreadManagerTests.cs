/*
 * Drives the main-thread callback queue of LumenThreadManager on a headless engine host. Each test
 * queues work through the manager, steps the host by hand so that the queue gets walked, and then
 * reads the outcome from a shared list. xUnit builds a new instance of the class for each test, so
 * host and list start fresh, and Dispose takes the host down afterwards.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Threading;

namespace Game.Tests.Framework.Core.Threading;

public class LumenThreadManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheHubForwardsToOneKeptObjectMadeOnFirstUse()
    {
        // This check has to precede any access to the manager, because reading the hub property
        // creates the object.
        Assert.False(LumenThreadManager.IsInit);

        var manager = Visitor.LumenThread;

        Assert.True(LumenThreadManager.IsInit);
        Assert.Same(manager, LumenThreadManager.Instance);
        Assert.Same(manager.sceneObject, SceneObject.Find("_LumenThreadManager_"));
    }

    [Fact]
    public void RunActionRunsInTheNextFrameOnceAndNotDuringTheCall()
    {
        LumenThreadManager.Instance.RunAction(() => calls.Add("ran"));
        Assert.Empty(calls);

        host.StepFrames(3);

        Assert.Equal(["ran"], calls);
    }

    [Fact]
    public void AFlagSetOnAnotherThreadRunsTheCallbackOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var item = new LumenThreadDelegete(() => ranOn = Environment.CurrentManagedThreadId);
        LumenThreadManager.Instance.AddThread(item);
        host.StepFrames(2);
        // Two frames have passed with the flag unset; -1 stands for "not run yet".
        Assert.Equal(-1, ranOn);

        var worker = new Thread(() => item.isFinish = true);
        worker.Start();
        // Join ends the worker before the step, so its write to the flag is complete and one frame
        // is enough.
        worker.Join();
        host.Step();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheOthersStillRun()
    {
        var manager = LumenThreadManager.Instance;
        manager.RunAction(() => calls.Add("first"));
        manager.RunAction(() => throw new InvalidOperationException("broken callback"));
        manager.RunAction(() =>
        {
            calls.Add("third");
            manager.RunAction(() => calls.Add("added during the walk"));
        });

        host.Step();

        // The third callback queues another while the queue is being walked, and a single step
        // must run that one too.
        Assert.Equal(["first", "third", "added during the walk"], calls);
        Assert.Contains(host.Log.Errors, e => e.Contains("broken callback"));
    }

    [Fact]
    public void AnItemWaitsUntilFinishedAndAddingItTwiceQueuesItOnce()
    {
        var manager = LumenThreadManager.Instance;
        var item = new LumenThreadDelegete(() => calls.Add("ran"));
        manager.AddThread(item);
        manager.AddThread(item);
        host.Step();
        Assert.Empty(calls);

        // This is the third add of the same item, now making it due; one "ran" after two frames
        // rules out duplicates and repeats.
        manager.AddImmediatelyThread(item);
        host.StepFrames(2);

        Assert.Equal(["ran"], calls);
    }

    [Fact]
    public void ARemovedItemNeverRuns()
    {
        var manager = LumenThreadManager.Instance;
        var item = new LumenThreadDelegete(() => calls.Add("ran"));
        manager.AddImmediatelyThread(item);

        manager.RemoveThread(item);
        host.Step();

        Assert.Empty(calls);
    }
}
