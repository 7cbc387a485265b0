/*
 * Checks what composite and decorator tasks answer on successive ticks, using children that play
 * back a script of letters. The table of cases hands builders to one theory, which steps the host
 * and turns the root's status into a letter per tick. The remaining tests read the shared journal
 * instead, to see in which order children start and end. The table holds builders rather than
 * finished tasks, so the tasks are made inside the running test, after the fixture's constructor
 * has cleared the journal.
 */
using Engine.BehaviorTrees;
using Engine.BehaviorTrees.Tasks;

namespace Engine.Tests.BehaviorTrees;

// Within the engine's namespace the tween sequence would win over the tree task of that name.
using Parallel = Engine.BehaviorTrees.Tasks.Parallel;
using Sequence = Engine.BehaviorTrees.Tasks.Sequence;

public sealed class CompositeTests : TreeFixture
{
    /// <summary>
    /// The last column has one letter per host step. In "selector through running children", step
    /// one gives R; in step two the first child fails and the second starts in the same tick,
    /// giving R again; step three gives S, hence RRS. A repeater spends one tick per run of its
    /// child, so three runs read RRS.
    /// </summary>
    public static TheoryData<string, Func<BaseTask>, string> Cases => new()
    {
        { "sequence of successes", () => With(new Sequence(), ScriptedTask.Of("S"), ScriptedTask.Of("S")), "S" },
        { "sequence stops at a failure", () => With(new Sequence(), ScriptedTask.Of("S"), ScriptedTask.Of("F"), ScriptedTask.Of("S", "never")), "F" },
        { "sequence waits on a running child", () => With(new Sequence(), ScriptedTask.Of("RS"), ScriptedTask.Of("S")), "RS" },
        { "selector stops at a success", () => With(new Selector(), ScriptedTask.Of("F"), ScriptedTask.Of("S"), ScriptedTask.Of("S", "never")), "S" },
        { "selector of failures", () => With(new Selector(), ScriptedTask.Of("F"), ScriptedTask.Of("F")), "F" },
        { "selector through running children", () => With(new Selector(), ScriptedTask.Of("RF"), ScriptedTask.Of("RS")), "RRS" },
        { "parallel succeeds when all did", () => With(new Parallel(), ScriptedTask.Of("RS"), ScriptedTask.Of("RRS")), "RRS" },
        { "parallel fails with a child", () => With(new Parallel(), ScriptedTask.Of("RRS"), ScriptedTask.Of("RF")), "RF" },
        { "inverter", () => With(new Inverter(), ScriptedTask.Of("RS")), "RF" },
        { "inverter of a failure", () => With(new Inverter(), ScriptedTask.Of("F")), "S" },
        { "repeater three times", () => With(new Repeater { count = 3 }, ScriptedTask.Of("S")), "RRS" },
        { "repeater ignores failures", () => With(new Repeater { count = 2 }, ScriptedTask.Of("F")), "RS" },
        { "repeater ending on failure", () => With(new Repeater { count = 3, endOnFailure = true }, ScriptedTask.Of("SF")), "RF" },
        { "until success", () => With(new UntilSuccess(), ScriptedTask.Of("FFS")), "RRS" },
        { "until failure", () => With(new UntilFailure(), ScriptedTask.Of("SSF")), "RRS" },
        { "return success", () => With(new ReturnSuccess(), ScriptedTask.Of("RF")), "RS" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheRootAnswersTickByTick(string name, Func<BaseTask> build, string expected)
    {
        var root = build();
        var tree = TreeOf(root);

        var answers = new List<char>();
        // IsRunning is checked before each step, so the finishing letter is recorded once; the cap
        // of 10 stops a tree that would run on.
        for (var i = 0; i < 10 && tree.IsRunning; i++)
        {
            Host.Step();
            answers.Add(root.Status switch { RunStatus.Success => 'S', RunStatus.Failure => 'F', _ => 'R' });
        }

        Assert.True(expected == new string(answers.ToArray()), name);
        Assert.DoesNotContain("never.start", Tasks);
    }

    [Fact]
    public void AFailingParallelChildEndsItsRunningSiblings()
    {
        var tree = TreeOf(With(new Parallel(), ScriptedTask.Of("R", "long"), ScriptedTask.Of("F", "short")));

        Host.Step();

        Assert.False(tree.IsRunning);
        // The failing child ends itself first, then the parallel ends the one still running,
        // within the same step.
        Assert.Equal(new[] { "long.start", "short.start", "short.end", "long.end" }, Tasks.Where(t => t.EndsWith("start") || t.EndsWith("end")));
    }

    [Fact]
    public void RandomCompositesShuffleWithTheSharedGeneratorAtEachStart()
    {
        string RunOrder(int seed)
        {
            Tasks.Clear();
            Random.InitState(seed);
            var tree = TreeOf(With(new RandomSequence(), ScriptedTask.Of("S", "a"), ScriptedTask.Of("S", "b"), ScriptedTask.Of("S", "c"), ScriptedTask.Of("S", "d")));
            // Four instant successes finish in one step, so the start entries already hold the
            // whole order.
            Host.Step();
            EngineObject.DestroyImmediate(tree.sceneObject);
            return string.Concat(Tasks.Where(t => t.EndsWith(".start")).Select(t => t[0]));
        }

        var orders = Enumerable.Range(1, 6).Select(RunOrder).ToArray();

        Assert.Equal(orders[0], RunOrder(1));
        // Sorting must give back abcd, which shows that no child was skipped or started twice.
        Assert.All(orders, o => Assert.Equal("abcd", string.Concat(o.Order())));
        Assert.True(orders.Distinct().Count() > 1);
    }
}
