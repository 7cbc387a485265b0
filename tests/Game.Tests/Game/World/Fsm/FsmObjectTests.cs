/*
 * Checks two state machines: one that changes between state objects by type, and one that changes
 * by name and runs a behavior tree for each state. The first writes its callbacks to a journal
 * whose exact order is compared. The second is watched frame by frame, because changing state and
 * starting or stopping a tree do not happen at the same moment. Both machines are filled while
 * inactive, since activating them is what initializes their states.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.World.Fsm;

namespace Game.Tests.Game.World.Fsm;

public sealed class FsmObjectTests : IDisposable
{
    /// <summary>
    /// Static because the engine creates the state components and they hold no reference to the
    /// test. The constructor clears it, so entries of an earlier test do not leak in.
    /// </summary>
    private static readonly List<string> journal = new();
    private readonly GameHost game = new();

    public FsmObjectTests() => journal.Clear();

    public void Dispose() => game.Dispose();

    public class StateA : FsmStateObject
    {
        public override void OnInit() => journal.Add("A init");

        public override void OnEnter() => journal.Add("A enter");

        public override void OnLeave() => journal.Add("A leave");

        public override void OnShutDown() => journal.Add("A shut");
    }

    /// <summary>
    /// Calls the base method before writing its own entry in each callback, which keeps the trigger
    /// handling of the base class in play.
    /// </summary>
    public sealed class StateB : BaseFsmStateObject
    {
        public override void OnInit()
        {
            base.OnInit();
            journal.Add("B init");
        }

        public override void OnEnter()
        {
            base.OnEnter();
            journal.Add("B enter");
        }

        public override void OnLeave()
        {
            base.OnLeave();
            journal.Add("B leave");
        }

        public override void OnShutDown()
        {
            base.OnShutDown();
            journal.Add("B shut");
        }
    }

    [Fact]
    public void TheMachineInitsInListOrder_EntersTheFirstAtStart_ChangesByType_AndShutsDownWhenDestroyed()
    {
        var root = new SceneObject("Machine");
        root.SetActive(false);
        var a = new SceneObject("A").AddComponent<StateA>()!;
        var b = new SceneObject("B").AddComponent<StateB>()!;
        var entered = new SceneObject("Entered").AddComponent<ActiveTrigger>()!;
        // With show off, the trigger switches its own object off when it runs, which is how the
        // test sees that state B was entered.
        entered.show = false;
        b.onEnterTriggers = [null, entered];
        var machine = root.AddComponent<FsmObject>()!;
        machine.fsmStates = [a, b];
        root.SetActive(true);
        // Activation alone initializes both states in list order; entering the first one waits for
        // the next step.
        Assert.Equal(["A init", "B init"], journal);

        game.Host.Step();
        machine.Change<StateB>();
        Assert.False(entered.sceneObject.activeSelf);
        EngineObject.Destroy(root);
        game.Host.Step();

        // Destroying the machine first leaves the current state, B, and then shuts down all the
        // states in list order, including A, which was left earlier.
        Assert.Equal(["A init", "B init", "A enter", "A leave", "B enter", "B leave", "A shut", "B shut"], journal);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheBehaviourMachineStartsInTheFirstStateWhenNoNameIsGiven_LogsADoubleName_AndIgnoresAChangeToItsCurrentState()
    {
        var first = State("Idle");
        var twin = State("Idle");
        // The list holds a gap and a repeated name. The null is skipped without an error and the
        // first "Idle" wins, so one state remains and one error is logged.
        var machine = Machine(string.Empty, first, null, twin);

        Assert.Equal("Idle", machine.CurrentName);
        Assert.Same(first, machine.Current);
        Assert.Equal(1, machine.StateCount);
        Assert.Equal(["Same State Name Already Exist ! Idle"], game.Errors);

        game.Host.Step();
        Assert.True(first.behavior!.IsRunning);
        // Naming the current state must not count as leaving and entering it, which would disturb
        // the running tree within the next frames.
        machine.Change("Idle");
        game.Host.StepFrames(3);
        Assert.True(first.behavior.IsRunning);
    }

    [Fact]
    public void AStateLeftAndEnteredInOneFrameStopsItsTreeOnTheNextFrame_AndStartsItAFrameLater()
    {
        var idle = State("Idle");
        var walk = State("Walk", withLeaveTree: true);
        var machine = Machine("Idle", idle, walk);
        game.Host.Step();
        var ends = new List<string>();
        idle.behavior!.OnTreeEnd += (_, status) => ends.Add($"idle {status}");

        machine.Change("Walk");
        machine.Change("Idle");
        // Both changes happen within one frame, so the tree has not been touched yet.
        Assert.True(idle.behavior.IsRunning);

        var running = new List<bool>();
        for (var frame = 0; frame < 3; frame++)
        {
            game.Host.Step();
            running.Add(idle.behavior.IsRunning);
        }

        // The first step carries out the stop, the second starts the tree again and the third
        // leaves it running. The single end entry shows that it was stopped once. Walk was left
        // before its own tree could start, yet its leave tree still runs.
        Assert.Equal([false, true, true], running);
        Assert.Equal(["idle Inactive"], ends);
        Assert.False(walk.behavior!.IsRunning);
        Assert.True(walk.leaveBehavior!.IsRunning);
        Assert.Equal("Idle", machine.CurrentName);
    }

    private static BehaviorFsmObject Machine(string start, params BehaviorStateObject?[] states)
    {
        var holder = new SceneObject("Machine");
        holder.SetActive(false);
        var machine = holder.AddComponent<BehaviorFsmObject>()!;
        machine.startStateName = start;
        machine.allState = states.ToList();
        holder.SetActive(true);
        return machine;
    }

    private static BehaviorStateObject State(string name, bool withLeaveTree = false)
    {
        var state = new SceneObject(name).AddComponent<BehaviorStateObject>()!;
        state.behavior = TestTrees.Waiting(name + " tree");
        state.leaveBehavior = withLeaveTree ? TestTrees.Waiting(name + " leave tree") : null;
        return state;
    }
}
