/*
 * Checks CheckActionList, which runs callbacks one at a time under each key and starts the next
 * when the running one calls its end delegate. Queue adds a callback that notes its start in calls
 * and stores its end in ends, so a test decides when that turn is over.
 */
using Engine;
using Tarn.Framework.Core.CheckActions;

namespace Game.Tests.Framework.Core.CheckActions;

public class CheckActionListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();
    private readonly Dictionary<string, CheckActionEnd> ends = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void UnderOneKeyTheSecondStartsOnlyWhenTheFirstEnds()
    {
        Queue("key", "first");
        Queue("key", "second");
        Assert.Equal(["first"], calls);

        ends["first"]();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void UnderTwoKeysTheyRunIndependently()
    {
        Queue("a", "first");
        Queue("b", "second");

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void ACallbackEndingAtOnceStartsTheNextInsideItsCall()
    {
        Queue("key", "waiting");
        CheckActionList.AddAction("key", end =>
        {
            calls.Add("quick start");
            end();
            calls.Add("quick end");
        });
        Queue("key", "next");
        // Ending "waiting" starts the quick callback, whose own end() starts "next" before
        // returning; hence "next" is recorded ahead of "quick end".
        ends["waiting"]();

        Assert.Equal(["waiting", "quick start", "next", "quick end"], calls);
    }

    [Fact]
    public void AnEndCalledTwiceOrAfterItsTurnDoesNotEndTheNextTurn()
    {
        Queue("key", "first");
        Queue("key", "second");
        Queue("key", "third");
        ends["first"]();

        // This end belongs to a finished turn. If it counted, "second" would lose its turn and
        // "third" would start too early.
        ends["first"]();

        Assert.Equal(["first", "second"], calls);
        Assert.NotNull(CheckActionList.actionList["key"].runingAction);
        ends["second"]();
        ends["second"]();
        Assert.Equal(["first", "second", "third"], calls);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndEndsItsTurn()
    {
        // The callback throws without calling its end, so "next" can only start because the
        // exception closes the turn.
        CheckActionList.AddAction("key", _ => throw new InvalidOperationException("broken check"));
        Queue("key", "next");

        Assert.Equal(["next"], calls);
        Assert.Contains(host.Log.Errors, e => e.Contains("broken check"));
    }

    [Fact]
    public void ANewEngineRunStartsWithoutTheQueuesOfTheLast()
    {
        Queue("key", "never ends");
        // Ends the engine run while a turn is still open. The class's Dispose disposes this host
        // again afterwards, so a repeated Dispose has to be harmless.
        host.Dispose();
        using var next = new HeadlessHost();

        Queue("key", "fresh");

        Assert.Equal(["never ends", "fresh"], calls);
    }

    /// <summary>
    /// The name is the key into ends, so a name reused within a test would overwrite the earlier
    /// end delegate.
    /// </summary>
    private void Queue(string key, string name) => CheckActionList.AddAction(key, end =>
    {
        calls.Add(name);
        ends[name] = end;
    });
}
