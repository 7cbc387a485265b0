/*
 * Checks EventProcess, an object that listens to one event on a dispatcher from its construction
 * until Destroy, or until the first call when autoDispose is set. The tests post events again from
 * inside callbacks, destroy twice and destroy during a post to pin the order of stopping and
 * calling back.
 */
using Tarn.Framework.Core.Events;

namespace Game.Tests.Framework.Events;

public class EventProcessTests
{
    private const string Name = "evt";

    /// <summary>
    /// With autoDispose the process must stop listening before it calls back; otherwise the nested
    /// post would call it again without end. Without it, the three posts give three calls.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void AutoDisposeHearsTheEventOnceEvenWhenTheCallbackPostsItAgain(bool autoDispose, int expectedCalls)
    {
        var dispatcher = new EventDispatcher();
        var calls = 0;
        _ = new EventProcess(dispatcher, Name, () =>
        {
            calls++;
            if (autoDispose)
            {
                dispatcher.DispatchEvent(Name);
            }
        }, autoDispose);

        dispatcher.DispatchEvent(Name);
        dispatcher.DispatchEvent(Name);
        dispatcher.DispatchEvent(Name);

        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void DestroyStopsListeningAndIsHarmlessTwice()
    {
        var dispatcher = new EventDispatcher();
        var values = new List<string>();
        var process = new EventProcess<string>(dispatcher, Name, values.Add, autoDispose: false);

        dispatcher.DispatchEvent(Name, "a");
        process.Destroy();
        process.Destroy();
        dispatcher.DispatchEvent(Name, "b");

        Assert.Equal(["a"], values);
    }

    [Fact]
    public void TypedAutoDisposePassesTheValueOnce()
    {
        var dispatcher = new EventDispatcher();
        var values = new List<float>();
        _ = new EventProcess<float>(dispatcher, Name, v =>
        {
            values.Add(v);
            // Were the process still listening, this nested post would add 1.5 to the list.
            dispatcher.DispatchEvent(Name, v + 1);
        }, autoDispose: true);

        dispatcher.DispatchEvent(Name, 0.5f);

        Assert.Equal([0.5f], values);
    }

    [Fact]
    public void AProcessDestroyedByAnEarlierHandlerOfTheSamePostDoesNotCallBack()
    {
        var dispatcher = new EventDispatcher();
        var calls = 0;
        EventProcess? process = null;
        // The destroying handler must be registered before the process so that it runs first. The
        // running post still holds the process's handler, so removing the listener is not enough:
        // the process itself must skip the callback once destroyed.
        dispatcher.AddListener(Name, () => process!.Destroy());
        process = new EventProcess(dispatcher, Name, () => calls++, autoDispose: false);

        dispatcher.DispatchEvent(Name);

        Assert.Equal(0, calls);
    }
}
