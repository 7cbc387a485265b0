/*
 * Checks how a running tree reacts when a conditional it has already passed changes its answer.
 * The tests build a small tree around a conditional, let it settle on a running action, change the
 * conditional's source and step again. The journal then tells which branch was ended and which was
 * started, and the conditional's own start count tells a full rerun from a mere re-check.
 */
using Engine.BehaviorTrees;
using Engine.BehaviorTrees.Tasks;

namespace Engine.Tests.BehaviorTrees;

using Sequence = Engine.BehaviorTrees.Tasks.Sequence;

public sealed class ConditionalAbortTests : TreeFixture
{
    [Fact]
    public void ALowerPriorityConditionalThatTurnsTrueAbortsTheLaterBranchAndRunsItsOwn()
    {
        var door = new Flag();
        var first = With(new Sequence { AbortType = AbortType.LowerPriority }, door, ScriptedTask.Of("R", "open"));
        TreeOf(With(new Selector(), first, ScriptedTask.Of("R", "wander")));
        // The closed door fails the first sequence at once, so the selector falls through to
        // "wander", which keeps running.
        Host.StepFrames(3);
        Assert.Equal(new[] { "wander.start" }, Tasks.Where(t => t.EndsWith("start") || t.EndsWith("end")));

        door.value.Value = true;
        Host.Step();

        Assert.Equal(new[] { "wander.start", "wander.end", "open.start" }, Tasks.Where(t => t.EndsWith("start") || t.EndsWith("end")));
        // One start belongs to the first attempt and one to the rerun after the abort; the
        // re-checks in between add none.
        Assert.Equal(2, door.Starts);
    }

    [Fact]
    public void ASelfConditionalThatTurnsFalseEndsItsOwnRunningBranch()
    {
        var awake = new Flag { value = true };
        var root = With(new Sequence { AbortType = AbortType.Self }, awake, ScriptedTask.Of("R", "sing"));
        var tree = TreeOf(root);
        Host.StepFrames(2);

        awake.value.Value = false;
        Host.Step();

        Assert.False(tree.IsRunning);
        // No other branch exists to take over, so the sequence's failure becomes the result of the
        // whole tree.
        Assert.Equal(RunStatus.Failure, root.Status);
        Assert.Equal("sing.end", Tasks.Last(t => t.EndsWith("end")));
    }

    [Fact]
    public void WithoutAnAbortTypeTheConditionalIsNotWatched()
    {
        var door = new Flag();
        var first = With(new Sequence(), door, ScriptedTask.Of("R", "open"));
        TreeOf(With(new Selector(), first, ScriptedTask.Of("R", "wander")));
        Host.Step();

        // The flag is now true, but nothing asks it again: its single start stays the only one and
        // "wander" goes on.
        door.value.Value = true;
        Host.StepFrames(2);

        Assert.DoesNotContain("wander.end", Tasks);
        Assert.Equal(1, door.Starts);
    }

    [Fact]
    public void ReevaluationUsesTheUpdateAloneSoAnAnswerFixedAtStartStaysFixed()
    {
        var fixedAtStart = new AnswerFixedAtStart();
        var first = With(new Sequence { AbortType = AbortType.LowerPriority }, fixedAtStart, ScriptedTask.Of("R", "open"));
        TreeOf(With(new Selector(), first, ScriptedTask.Of("R", "wander")));
        Host.Step();

        // Only OnStart reads Source, and a re-check calls OnUpdate alone, so the stored Failure is
        // repeated and no abort follows.
        fixedAtStart.Source = true;
        Host.StepFrames(2);

        Assert.DoesNotContain("wander.end", Tasks);
    }

    /// <summary>Decides its answer when it starts and repeats it at every update.</summary>
    private sealed class AnswerFixedAtStart : BaseConditional
    {
        private RunStatus answer;

        public bool Source { get; set; }

        public override void OnStart() => answer = Source ? RunStatus.Success : RunStatus.Failure;

        public override RunStatus OnUpdate() => answer;
    }
}
