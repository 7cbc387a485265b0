/*
 * Checks the answers of conditional nodes against state set up through the game's own services:
 * counters, unlocks, state machines, props, the clock and played animations. Most tests run a node
 * as a tree of its own and read its status after a step. A tree that has ended keeps its result,
 * so a changed state is checked with a new tree. The re-evaluation test instead puts the
 * conditional into the selector built by Watched, where it is asked again while a long wait runs.
 */
using Engine;
using Engine.BehaviorTrees;
using Engine.BehaviorTrees.Tasks;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Anims;
using Tarn.Game.Core.Clocks;
using Tarn.Game.Nodes.Achievements;
using Tarn.Game.Nodes.Anims;
using Tarn.Game.Nodes.Clocks;
using Tarn.Game.Nodes.Counters;
using Tarn.Game.Nodes.Fsm;
using Tarn.Game.Nodes.MiniGames;
using Tarn.Game.Nodes.Props;
using Tarn.Game.World.Fsm;

namespace Game.Tests.Game.Nodes;

/// <summary>The conditional nodes over the game's saved state.</summary>
public sealed class ConditionalNodeTests : IDisposable
{
    private readonly NodeStage stage = new();

    public ConditionalNodeTests()
    {
        // The social manager is one instance shared by all tests, so it is replaced here and reset
        // again in Dispose; an achievement unlocked in one test would otherwise count in the next.
        SocialManager.Internal_ResetInstance();
        SocialManager.Instance.Init(new DefaultSocialPlatform(), null);
    }

    public void Dispose()
    {
        SocialManager.Internal_ResetInstance();
        stage.Dispose();
    }

    public static TheoryData<int?, int, bool, RunStatus> Counts => new()
    {
        // stored count (null: nothing stored), target, read from the store, answer
        { null, 0, true, RunStatus.Success },
        { null, 1, true, RunStatus.Failure },
        { 5, 3, true, RunStatus.Success },
        { 2, 3, true, RunStatus.Failure },
        { 5, 1, false, RunStatus.Failure },
    };

    /// <summary>
    /// A missing key counts as zero, which satisfies a target of 0 but not of 1. The last row
    /// stores 5 against a target of 1 and still fails, because the node is told not to read the
    /// store.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void ACounterIsSatisfiedAtOrAboveItsTarget(int? stored, int target, bool saved, RunStatus expected)
    {
        // With null nothing is written, so the node meets a key that does not exist rather than a
        // stored zero.
        if (stored is { } value)
        {
            Visitor.SaveData.SetData("visits", value);
        }

        var run = stage.Run(new IsCounterSatisfy
        {
            target = new SharedInt { Value = target },
            savedValue = new SharedBool { Value = saved },
            saveKey = new SharedString { Value = "visits" },
        });
        stage.Step();

        Assert.Equal(expected, run.Result);
    }

    [Fact]
    public void UnderReevaluationTheAchievementKeepsItsStartAnswer_ThePuzzleFollowsTheUnlock()
    {
        // Both conditionals fail on the first tick, so both selectors move on to their wait before
        // anything is unlocked.
        var achievement = stage.Run(Watched(new IsAchievementUnlocked { achievementID = "1" }));
        var puzzle = stage.Run(Watched(new IsGameUnlock { miniGameID = new SharedString { Value = "A1_passwordMachine" } }));
        stage.Step();

        Visitor.Social.UnlockAchievement("1");
        Visitor.MiniGame.Unlock("A1_passwordMachine");
        stage.Step(2);

        // Null means that the achievement's tree is still in its wait although the achievement is
        // now unlocked. The puzzle's conditional turned true on re-evaluation, cut its wait short
        // and ended the selector with success.
        Assert.Null(achievement.Result);
        Assert.Equal(RunStatus.Success, puzzle.Result);
    }

    [Fact]
    public void AMachineMatchesByStateClass_AndFailsWithoutACurrentState()
    {
        var machineObject = new SceneObject("machine");
        // While inactive the machine has not entered a state, which gives the first node its case
        // without a current state.
        machineObject.SetActive(false);
        var machine = machineObject.AddComponent<FsmObject>()!;
        var open = new SceneObject("open").AddComponent<OpenState>()!;
        // A different object of the same class that is not among the machine's states; a match
        // with it proves that the class is compared and not the instance.
        var otherOpen = new SceneObject("open again").AddComponent<OpenState>()!;
        var closed = new SceneObject("closed").AddComponent<ClosedState>()!;
        machine.fsmStates = [open, closed];

        var before = stage.Run(new IsFsmState { fsmObject = machine, targetStateObject = otherOpen });
        stage.Step();
        // Activation starts the machine in OpenState, the first entry of its list.
        machineObject.SetActive(true);
        stage.Step();
        var matching = stage.Run(new IsFsmState { fsmObject = machine, targetStateObject = otherOpen });
        var other = stage.Run(new IsFsmState { fsmObject = machine, targetStateObject = closed });
        stage.Step();

        Assert.Equal((RunStatus.Failure, RunStatus.Success, RunStatus.Failure), (before.Result, matching.Result, other.Result));
    }

    [Fact]
    public void APropPickedOnceCountsAfterItWasUsedUp()
    {
        Visitor.PropMgr.PickUpProp("key");
        Visitor.PropMgr.HoldProp("key");
        // Using the prop takes it out of the backpack. Both assertions confirm that before the
        // node runs, so its success must come from a record of the pickup and not from the current
        // contents.
        Assert.True(Visitor.PropMgr.TryUseProp("key"));
        Assert.False(Visitor.PropMgr.ContainsPropInBackpack("key"));

        var picked = stage.Run(new IsGetProp { propID = "key" });
        var never = stage.Run(new IsGetProp { propID = "lamp" });
        stage.Step();

        Assert.Equal((RunStatus.Success, RunStatus.Failure), (picked.Result, never.Result));
    }

    /// <summary>
    /// The second row differs from the target by a single second, enough to make the node fail.
    /// </summary>
    [Theory]
    [InlineData(3, 15, 0, RunStatus.Success)]
    [InlineData(3, 15, 1, RunStatus.Failure)]
    public void TheClockMatchesToTheSecond(int hour, int minute, int second, RunStatus expected)
    {
        Tarn.Game.Core.Clocks.Clock.SetTime(hour, minute, second);
        var run = stage.Run(new IsGameClockCorrect { clockTime = new ClockTime { Hour = 3, Minute = 15, Second = 0 } });
        stage.Step();

        Assert.Equal(expected, run.Result);
    }

    [Fact]
    public void AnAnimationCountsAsPlayedOnceItIsInTheSave()
    {
        var before = stage.Run(new IsPlayedAnim { animID = new SharedString { Value = "A1_passwordMachine_unlock" } });
        stage.Step();
        AnimSaveData.Instance.PlayAnim("A1_passwordMachine_unlock");
        var after = stage.Run(new IsPlayedAnim { animID = new SharedString { Value = "A1_passwordMachine_unlock" } });
        stage.Step();

        Assert.Equal((RunStatus.Failure, RunStatus.Success), (before.Result, after.Result));
    }

    /// <summary>A selector that, while its long wait runs, re-evaluates the conditional before it.</summary>
    private static Selector Watched(BaseTask conditional)
    {
        // AbortType.Self lets the selector ask its conditional again while the later child runs;
        // without it a change after the first tick would go unseen.
        var selector = new Selector { AbortType = AbortType.Self };
        selector.AddChild(conditional);
        // Far longer than any test steps, so the selector can only end in time through its
        // conditional.
        selector.AddChild(new Wait { waitTime = 100f });
        return selector;
    }

    /// <summary>
    /// The two state classes are empty because the test needs only their types to differ.
    /// </summary>
    public sealed class OpenState : FsmStateObject;

    public sealed class ClosedState : FsmStateObject;
}
