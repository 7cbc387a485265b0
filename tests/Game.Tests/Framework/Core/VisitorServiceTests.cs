/*
 * Covers the two services reached through the static Visitor class: the event centre and the
 * replaceable flow manager. Visitor keeps its state between tests, so they remove their event or
 * store null in Flow when done.
 */
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Flows;

namespace Game.Tests.Framework.Core;

public class VisitorServiceTests
{
    /// <summary>
    /// Listing IFlowManager again makes an interface call to ShutDown reach the hiding method below
    /// instead of the base one.
    /// </summary>
    private sealed class RecordingFlowManager : FlowManager, IFlowManager
    {
        public List<bool> ShutDownsWhileStillStored { get; } = new();

        public new void ShutDown() => ShutDownsWhileStillStored.Add(ReferenceEquals(Visitor.Flow, this));
    }

    [Fact]
    public void EventCenterIsOneCentreOfItsOwn()
    {
        var heard = 0;
        var dispatcher = new EventDispatcher();
        Visitor.EventCenter.AddListener("hub-only", () => heard++);

        // A dispatcher has a centre of its own, so this post must not reach the hub's listener and
        // the count stays at 1.
        dispatcher.DispatchEvent("hub-only");
        Visitor.EventCenter.PostEvent("hub-only");

        Assert.Same(Visitor.EventCenter, Visitor.EventCenter);
        Assert.Equal(1, heard);
        Visitor.EventCenter.RemoveEvent("hub-only");
    }

    [Fact]
    public void ReplacingTheFlowManagerShutsTheStoredOneDownFirst()
    {
        var first = new RecordingFlowManager();
        var second = new RecordingFlowManager();
        Visitor.Flow = null;

        Visitor.Flow = first;
        Visitor.Flow = second;
        Visitor.Flow = null;

        Assert.Equal([true], first.ShutDownsWhileStillStored);
        Assert.Equal([true], second.ShutDownsWhileStillStored);
        // Reading Flow after null was stored creates a default FlowManager.
        Assert.IsType<FlowManager>(Visitor.Flow);
    }

    [Fact]
    public void StoringAFlowManagerWhenNoneIsStoredMakesNoManagerToShutDown()
    {
        var manager = new RecordingFlowManager();
        // Flow must not be read between here and the measured store, since the getter would create
        // a manager.
        Visitor.Flow = null;
        Visitor.Flow = null;

        // Through the getter the setter would make a flow manager only to shut it down at once.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Visitor.Flow = manager;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(manager, Visitor.Flow);
        Visitor.Flow = null;
    }
}
