/*
 * Checks TarnStateMachine by running short scripts on three states that count their own calls,
 * then comparing one summary text. Build creates the machine, its states and the event handlers, a
 * first host step starts the machine, and Run turns every script step into a call on the machine,
 * a state or a trigger. A separate theory builds its own machine around a SimpleState to follow an
 * exit down to a TriggerAction and its trigger. The host is created per test case and drives the
 * frames.
 */
using Engine;
using Tarn.Framework.Modules.StateMachine;
using Tarn.Framework.Modules.Triggers;

namespace Game.Tests.Framework.StateMachine;

/// <summary>
/// A machine of three counting states: which changes enter and exit, which are refused, what is
/// reported, and the states made of actions.
/// </summary>
public sealed class TarnStateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Indices passed to OnStateFinished, in the order raised; shown as f[...] in the summary.
    /// </summary>
    private readonly List<string> reported = [];
    /// <summary>
    /// Set by Build, not by the constructor, so Run and NewState may be used only after Build has
    /// assigned it.
    /// </summary>
    private TarnStateMachine machine = null!;
    private CountingState[] states = [];
    /// <summary>
    /// Times OnStateChanged was raised. Entering the first state counts too, which is why an empty
    /// script gives c1.
    /// </summary>
    private int changed;

    public void Dispose() => host.Dispose();

    /// <summary>Counts its entries, updates and exits.</summary>
    private sealed class CountingState : BaseTarnState
    {
        public int Enters { get; private set; }

        public int Updates { get; private set; }

        public int Exits { get; private set; }

        protected override void OnEnterHandle() => Enters++;

        protected override void OnUpdateHandle() => Updates++;

        protected override void OnExitHandle() => Exits++;
    }

    /// <summary>
    /// The first frame both enters and updates the first state, giving 1-1-0. Two forced changes
    /// add two exits and two entries, so it ends at 3-1-2 with c3, and the last index stays -1.
    /// Changing to a disabled state still counts as a change and moves the indices, though the
    /// state's own counters stay at 0. Exit raises no change: c2 is the start plus "change 1".
    /// </summary>
    public static TheoryData<string, int, string, string> Changes => new()
    {
        // case, first index, steps, current/last, then per state enters-updates-exits, changes, finishes reported, errors
        { "the machine starts in its first state", 0, "", "0/-1 1-1-0 0-0-0 0-0-0 c1 f[] e[]" },
        { "a first index of -1 starts without a state", -1, "", "-1/-1 0-0-0 0-0-0 0-0-0 c0 f[] e[]" },
        { "a change exits the current state and enters the new one", 0, "change 1; step", "1/0 1-1-1 1-1-0 0-0-0 c2 f[] e[]" },
        { "changing to the current state does nothing", 0, "change 0", "0/-1 1-1-0 0-0-0 0-0-0 c1 f[] e[]" },
        { "forceEnter exits the machine and enters the same state again", 0, "force 0; force 0", "0/-1 3-1-2 0-0-0 0-0-0 c3 f[] e[]" },
        { "-1 is refused with the error line", 0, "change -1", "0/-1 1-1-0 0-0-0 0-0-0 c1 f[] e[Machine找不到状态：-1]" },
        { "the count is refused with the error line", 0, "change 3", "0/-1 1-1-0 0-0-0 0-0-0 c1 f[] e[Machine找不到状态：3]" },
        { "a disabled machine neither changes nor updates", 0, "machine off; change 1; step", "0/-1 1-1-0 0-0-0 0-0-0 c1 f[] e[]" },
        { "a disabled state becomes current without entry, updates or exit", 0, "state 1 off; change 1; step; change 2", "2/1 1-1-1 0-0-0 1-0-0 c3 f[] e[]" },
        { "a state inactive itself is not entered either", 0, "state 1 hidden; change 1", "1/0 1-1-1 0-0-0 0-0-0 c2 f[] e[]" },
        { "exit leaves no state and keeps the last", 0, "change 1; exit", "-1/0 1-1-1 1-0-1 0-0-0 c2 f[] e[]" },
        { "only the current state's finish is reported", 0, "change 2; finish 0; finish 2", "2/0 1-1-1 0-0-0 1-0-0 c2 f[2] e[]" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ChangesEnterExitAndReportAsTheRulesSay(string @case, int firstIndex, string steps, string expected)
    {
        Build(firstIndex);
        // Starts the machine, so scripts begin with the first state already entered and updated
        // once.
        host.Step();

        // Removing empty entries lets the empty script run no steps at all instead of one blank
        // one.
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            Run(step.Split(' '));
        }

        var counts = string.Join(" ", states.Select(s => $"{s.Enters}-{s.Updates}-{s.Exits}"));
        var found = $"{machine.CurrentIndex}/{machine.LastIndex} {counts} c{changed} f[{string.Join(",", reported)}] e[{string.Join(",", host.Log.Errors)}]";
        Assert.True(expected == found, $"{@case}: expected {expected}, found {found}");
    }

    public static TheoryData<bool, bool> Exits => new()
    {
        // off triggers when exit, whether the lamp is shown after the exit
        { false, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void ASimpleStateRunsItsTriggerActionWhichMayLeaveItsTriggersOn(bool offTriggersWhenExit, bool shownAfterExit)
    {
        var lamp = new SceneObject("Lamp");
        // Hidden beforehand, so a visible lamp can only come from the trigger having run.
        lamp.SetActive(false);
        var show = new SceneObject("Show").AddComponent<ActiveTrigger>()!;
        show.target = lamp;
        var action = new SceneObject("Action").AddComponent<TriggerAction>()!;
        (action.triggers, action.offTriggersWhenExit) = ([show], offTriggersWhenExit);
        var exited = 0;
        action.exitEvent.AddListener(() => exited++);
        var simple = new SceneObject("Simple").AddComponent<SimpleState>()!;
        // The null entry must be passed over without stopping the action after it.
        simple.actions = [null, action];
        // A local machine that hides the field of the same name; Build and Run play no part in
        // this test.
        var machine = new SceneObject("Machine").AddComponent<TarnStateMachine>()!;
        machine.totalStates = [simple];
        // No first index is set, yet this frame must enter the only state, run its action and turn
        // the lamp on.
        host.Step();
        Assert.Equal((true, true), (lamp.activeSelf, action.IsEnter));
        Assert.Same(machine, action.CurrentStateMachine);

        machine.Exit();

        // The action is left and its exit event raised once in both cases; the flag decides only
        // whether the lamp is switched off again.
        Assert.Equal((shownAfterExit, false, 1), (lamp.activeSelf, action.IsEnter, exited));
    }

    /// <summary>
    /// Wires everything before the first host step, so that the entry into the first state already
    /// reaches the counters and handlers.
    /// </summary>
    private void Build(int firstIndex)
    {
        machine = new SceneObject("Machine").AddComponent<TarnStateMachine>()!;
        // NewState parents the states to the machine, so the machine has to exist first.
        states = [NewState("A"), NewState("B"), NewState("C")];
        machine.totalStates = states;
        machine.firstStateIndex = firstIndex;
        machine.OnStateChanged += () => changed++;
        machine.OnStateFinished += index => reported.Add(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private CountingState NewState(string name)
    {
        var state = new SceneObject(name).AddComponent<CountingState>()!;
        state.transform.SetParent(machine.transform, false);
        return state;
    }

    private void Run(string[] words)
    {
        // Accepts "-1" as well, which the refusal case needs. Words such as "off" do not parse and
        // leave 0, which "machine" ignores.
        var index = words.Length > 1 && int.TryParse(words[1], out var number) ? number : 0;
        switch (words[0])
        {
            case "change":
                machine.ChangeState(index);
                break;
            case "force":
                // ChangeState has no force step here, so the change goes through a trigger. The
                // component is reused on the second "force", and multiTurnOn lets the same trigger
                // fire again.
                var trigger = machine.GetComponent<ChangeStateTrigger>() ?? machine.sceneObject.AddComponent<ChangeStateTrigger>()!;
                (trigger.stateMachine, trigger.newIndex, trigger.forceEnter, trigger.multiTurnOn) = (machine, index, true, true);
                trigger.TurnOn();
                break;
            case "exit":
                machine.Exit();
                break;
            case "machine":
                // Only the component is disabled; its scene object and the child states stay
                // active.
                machine.enabled = false;
                break;
            // "off" disables the state component. Any other third word, such as "hidden", falls to
            // the next case, which deactivates the state's scene object instead.
            case "state" when words[2] == "off":
                states[index].enabled = false;
                break;
            case "state":
                states[index].sceneObject.SetActive(false);
                break;
            case "finish":
                states[index].FinishState();
                break;
            // Anything else, normally "step", advances the host by one frame.
            default:
                host.Step();
                break;
        }
    }
}
