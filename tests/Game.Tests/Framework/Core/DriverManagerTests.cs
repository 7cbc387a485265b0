/*
 * Checks the single driver object that runs registered callbacks and coroutines in the engine's
 * frame phases. Visitor.Driver creates it on first request, and returns null when the application
 * is not playing or the engine has already destroyed the driver. Most tests register callbacks
 * that write into the shared calls list, step the host and compare the list, so both order and
 * count are checked.
 */
using System.Collections;
using Engine;
using Tarn.Framework.Core;

namespace Game.Tests.Framework.Core;

public class DriverManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheDriverIsOneHiddenObjectMadeOnFirstRequest()
    {
        var driver = Visitor.Driver;

        Assert.NotNull(driver);
        Assert.Same(driver, DriverManager.Instance);
        Assert.Equal("_DriverManager_", driver.sceneObject.name);
        Assert.Same(driver.sceneObject, SceneObject.Find("_DriverManager_"));
    }

    [Fact]
    public void NoDriverWhileTheApplicationIsNotPlaying()
    {
        // Has to come before the first request, since that request is what creates the object.
        host.IsPlaying = false;

        Assert.Null(Visitor.Driver);
        Assert.Null(SceneObject.Find("_DriverManager_"));
    }

    [Fact]
    public void NoNewDriverAfterTheEngineDestroyedIt()
    {
        var driver = Visitor.Driver!;

        EngineObject.Destroy(driver.sceneObject);
        // Destroy only takes effect in the course of a frame, so a step must pass before the
        // driver is really gone.
        host.Step();

        Assert.Null(Visitor.Driver);
        Assert.Null(SceneObject.Find("_DriverManager_"));
    }

    [Fact]
    public void ListsRunInTheirFramePhasesInRegistrationOrder()
    {
        var driver = Visitor.Driver!;
        driver.AddFrameUpdate(() => calls.Add("update 1"));
        driver.AddFrameUpdate(() => calls.Add("update 2"));
        driver.AddLateUpdate(() => calls.Add("late"));
        driver.AddFixedUpdate(() => calls.Add("fixed"));
        // The routine runs up to its first yield inside this call, so it has already written an
        // entry before any frame.
        driver.StartOneCoroutine(EveryFrame("routine"));
        host.Step(0.001f);
        // Drops the entries from the start and the first short frame, leaving one full frame to
        // compare.
        calls.Clear();

        // A frame long enough for exactly one fixed step.
        host.Step(0.025f);

        Assert.Equal(["fixed", "update 1", "update 2", "routine", "late"], calls);
    }

    [Fact]
    public void AThrowingCallbackDoesNotStarveTheRestOfItsList()
    {
        var driver = Visitor.Driver!;
        // Registered first, so that its exception would cut off the next callback if it were not
        // caught per entry. Three frames give three errors, which shows that a faulty callback
        // also stays registered.
        driver.AddFrameUpdate(() => throw new InvalidOperationException("faulty callback"));
        driver.AddFrameUpdate(() => calls.Add("autosave"));

        host.StepFrames(3);

        Assert.Equal(["autosave", "autosave", "autosave"], calls);
        Assert.Equal(3, host.Log.Errors.Count(e => e.Contains("faulty callback")));
    }

    [Fact]
    public void RemovedCallbacksStopRunningFromTheNextFrame()
    {
        var driver = Visitor.Driver!;
        // Held in variables because removal matches the delegate; an identical lambda written
        // again would be a different one.
        Action update = () => calls.Add("update");
        Action late = () => calls.Add("late");
        driver.AddFrameUpdate(update);
        driver.AddLateUpdate(late);
        host.Step();

        driver.RemoveFrameUpdate(update);
        driver.RemoveLateUpdate(late);
        host.Step();

        // One entry each from the single frame before removal, none from the frame after it.
        Assert.Equal(["update", "late"], calls);
    }

    [Fact]
    public void RoutinesStartInsideTheCallAndStopByEnumeratorOrHandle()
    {
        var driver = Visitor.Driver!;
        // A null enumerator is accepted and gives no handle.
        Assert.Null(driver.StartOneCoroutine(null));

        var byEnumerator = EveryFrame("a");
        driver.StartOneCoroutine(byEnumerator);
        var byHandle = driver.StartOneCoroutine(EveryFrame("b"));
        Assert.Equal(["a", "b"], calls);

        host.Step();
        driver.StopOneCoroutine(byEnumerator);
        driver.StopOneCoroutine(byHandle);
        // The cast picks the overload that takes a handle; stopping null must do nothing.
        driver.StopOneCoroutine((Routine?)null);
        host.StepFrames(2);

        // Two entries come from the start and two from the one step; the last two frames add none.
        Assert.Equal(["a", "b", "a", "b"], calls);
    }

    /// <summary>
    /// Never ends by itself, so it runs until it is stopped from outside. It writes before it
    /// yields, which makes the immediate start visible.
    /// </summary>
    private IEnumerator EveryFrame(string name)
    {
        while (true)
        {
            calls.Add(name);
            yield return null;
        }
    }
}
