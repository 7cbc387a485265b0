/*
 * Checks three state machines: Fsm, Fsm with an owner, and BrnFsm, which finds states by name.
 * Walk writes each hook it receives into a shared journal, so the tests can compare the exact
 * order of calls. Fsm answers misuse with an exception, while BrnFsm logs an error and carries on.
 */
using Game.Tests.Support;
using Tarn.Game.Core.Fsm;

namespace Game.Tests.Game.Core.Fsm;

public sealed class FsmTests
{
    /// <summary>
    /// Static because AddState with a type argument creates the state itself, leaving no way to
    /// hand it a list. Each test therefore clears it before the steps it examines.
    /// </summary>
    private static readonly List<string> journal = new();

    private sealed class Walk : FsmState
    {
        public override void OnInit() => journal.Add("Walk init");

        public override void OnEnter() => journal.Add("Walk enter");

        public override void OnLeave() => journal.Add("Walk leave");

        public override void OnShutDown() => journal.Add("Walk shut");
    }

    /// <summary>
    /// Overrides no hook, so it adds nothing to the journal when it is registered or shut down.
    /// </summary>
    private sealed class Rest : FsmState;

    /// <summary>
    /// Does not derive from FsmState, which triggers the type check in the overloads that take a
    /// Type.
    /// </summary>
    private sealed class NotAState;

    /// <summary>
    /// The messages are compared exactly, including the spaces around the exclamation marks.
    /// Overloads differ: changing to an unregistered Rest names it when given as a Type, but not
    /// when given as a type argument.
    /// </summary>
    public static TheoryData<string, Action<Tarn.Game.Core.Fsm.Fsm>> Misuses => new()
    {
        { "Walk Fsm State Already Exist !", fsm => fsm.AddState(new Walk()) },
        { "NotAState Is Not Assigned From IFsmState", fsm => fsm.Change(typeof(NotAState)) },
        { "Next State Rest Is Invalid !", fsm => fsm.Change(typeof(Rest)) },
        { "Fsm Next State Is Invalid !", fsm => fsm.Change<Rest>() },
        { "NotAState Is Not Assigned From IFsmState", fsm => fsm.GetState(typeof(NotAState)) },
        { "NotAState Is Not Assigned From IFsmState", fsm => fsm.RemoveState(typeof(NotAState)) },
        { "Rest Fsm State Is Not State Of FSM Fsm ! ", fsm => fsm.RemoveState(typeof(Rest)) },
        { "Rest Fsm State Is Invalid ! ", fsm => fsm.RemoveState<Rest>() },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void MisuseRaisesItsSentence_AndLeavesTheMachineAsItWas(string message, Action<Tarn.Game.Core.Fsm.Fsm> misuse)
    {
        var fsm = new Tarn.Game.Core.Fsm.Fsm();
        fsm.AddState<Walk>();
        fsm.Change<Walk>();
        // Drops the init and enter entries of the setup, so an empty journal later means that the
        // misuse ran no hook.
        journal.Clear();

        var error = Assert.Throws<InvalidOperationException>(() => misuse(fsm));

        Assert.Equal(message, error.Message);
        Assert.Empty(journal);
        Assert.IsType<Walk>(fsm.Current);
        Assert.Equal(1, fsm.StateCount);
    }

    [Fact]
    public void ChangingToTheCurrentTypeLeavesAndEntersAgain_AndShutDownLeavesBeforeShuttingEveryStateDown()
    {
        journal.Clear();
        var fsm = new Fsm<string>("owner");
        fsm.AddState<Walk>();
        fsm.AddState<Rest>();
        fsm.Change(typeof(Walk));
        fsm.Change<Walk>();
        fsm.ShutDown();

        // The middle leave and enter come from changing Walk to itself; the last two entries come
        // from ShutDown, which leaves the current state first.
        Assert.Equal(["Walk init", "Walk enter", "Walk leave", "Walk enter", "Walk leave", "Walk shut"], journal);
        Assert.Null(fsm.Current);
        Assert.Equal(0, fsm.StateCount);
        Assert.Equal("owner", fsm.Owner);
    }

    /// <summary>
    /// Removal only takes the state out of the lookup: Contains and GetState no longer find it, yet
    /// Current still returns it.
    /// </summary>
    [Fact]
    public void RemovingTheCurrentStateRunsNoHookAndKeepsItCurrent()
    {
        var fsm = new Tarn.Game.Core.Fsm.Fsm();
        fsm.AddState<Walk>();
        fsm.Change<Walk>();
        journal.Clear();

        fsm.RemoveState<Walk>();

        Assert.Empty(journal);
        Assert.False(fsm.Contains<Walk>());
        Assert.Null(fsm.GetState<Walk>());
        Assert.IsType<Walk>(fsm.Current);
    }

    [Fact]
    public void TheNamedMachineLogsTakenAndUnknownNames_KeepsItsCurrentState_AndShutsDownWithoutALeave()
    {
        var log = new LogCapture();
        journal.Clear();
        var fsm = new BrnFsm();
        var walk = new Walk();
        fsm.AddState("walk", walk);
        fsm.AddState("walk", new Rest());
        fsm.Change("walk");
        fsm.Change("fly");
        fsm.ShutDown();

        // The first registration of "walk" stands, which the journal confirms, as Walk and not
        // Rest is entered.
        Assert.Equal(["Same State Name Already Exist ! walk", "Fsm State Not Exist! fly"], log.Errors);
        // There is no init entry, so adding a state by name does not run OnInit, and shutting down
        // skips OnLeave.
        Assert.Equal(["Walk enter", "Walk shut"], journal);
        Assert.Null(fsm.Current);
    }
}
