/*
 * Checks the queue action that wraps a store's load, alone and inside a sequence. The watched
 * action writes its end into the trace as COMPLETE or FAIL with the reason, and the fake store
 * decides when and how the load ends. Watching has to come before the start, because a load that
 * succeeds at once ends the action during that call.
 */
using Engine;
using Game.Tests.Framework.Core.Actions;
using Tarn.Framework.Core.Actions;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

[Collection("Engine")]
public class LoadSaveDataActionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ActionTrace trace = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<Outcome[], string[], int> LoginSequences => new()
    {
        { [Outcome.Succeed, Outcome.Succeed, Outcome.Succeed], ["COMPLETE"], 3 },
        { [Outcome.Succeed, Outcome.Fail, Outcome.Succeed], [$"FAIL:{FakeSaveData.Reason}"], 2 },
    };

    /// <summary>The stores load one after another as the login does; the first failure ends the queue with its reason.</summary>
    [Theory]
    [MemberData(nameof(LoginSequences))]
    public void StoresLoadInASequenceUntilTheFirstFailure(Outcome[] outcomes, string[] expected, int loads)
    {
        var sequence = trace.Watch(new SequenceAction());
        var stores = outcomes.Select(o => new FakeSaveData { LoadOutcome = o }).ToArray();
        foreach (var store in stores)
        {
            sequence.AddAction(new LoadSaveDataAction(store));
        }

        sequence.Start();

        Assert.Equal(expected, trace.Lines);
        Assert.Equal(loads, stores.Count(s => s.Trace.Contains("backend load()")));
    }

    [Fact]
    public void ALoadThatEndsLaterEndsTheActionThen()
    {
        var store = new FakeSaveData { LoadOutcome = Outcome.Defer };
        var action = trace.Watch(new LoadSaveDataAction(store));

        action.Start();
        Assert.Empty(trace.Lines);
        store.CompleteLoad(succeed: true);

        Assert.Equal(["COMPLETE"], trace.Lines);
        Assert.True(store.IsLoaded);
    }

    [Fact]
    public void AStoppedActionIgnoresTheLateAnswerOfItsLoad()
    {
        var store = new FakeSaveData { LoadOutcome = Outcome.Defer };
        var action = trace.Watch(new LoadSaveDataAction(store));
        action.Start();

        action.Stop();
        // The store still reports its failure after the stop; the action must neither pass it on
        // nor turn into a failed one.
        store.CompleteLoad(succeed: false);

        Assert.Empty(trace.Lines);
        Assert.False(action.IsFail);
    }
}
