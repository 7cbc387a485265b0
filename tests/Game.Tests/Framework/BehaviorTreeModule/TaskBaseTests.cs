/*
 * Checks how the action and conditional bases set a node's status and when that lets the tree
 * finish. RunTree stores a JSON tree in the in-memory content and starts it by name; the test then
 * steps the host and compares the outcome with the lines the probes wrote to ProbeJournal. The
 * constructor must register both probe types before a tree is loaded and clear the journal, which
 * is static and shared between tests.
 */
using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Game.Tests.Framework.BehaviorTreeModule;

/// <summary>The task bases over the runtime: the status each start sets, what the ticks answer, and when the tree finishes.</summary>
public sealed class TaskBaseTests : IDisposable
{
    private readonly MemoryContentProvider content = new();
    private readonly HeadlessHost host;

    public TaskBaseTests()
    {
        TypeRegistry.Register<ProbeAction>();
        TypeRegistry.Register<ProbeConditional>();
        ProbeJournal.Lines.Clear();
        host = new HeadlessHost(new HeadlessHostOptions { Content = content });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An action starts as Running, a conditional as Success unless autoSuccess is false, and an
    /// answer from the start hook replaces either. So a conditional answering Failure logs "start
    /// Success" and then "end Failure". The delayed rows bracket the 0.25 second wait: 10 frames
    /// are too few, 20 are enough.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Statuses => new()
    {
        // node, its fields, frames stepped, the tree's end ("running" while it waits), the journal
        { "ProbeAction", """{"answer": "Success"}""", 1, "Success", "action start Running, action end Success" },
        { "ProbeAction", """{"answer": "Failure"}""", 1, "Failure", "action start Running, action end Failure" },
        { "ProbeAction", "{}", 30, "running", "action start Running" },
        { "ProbeAction", """{"answer": "Success", "answerAfter": 0.25}""", 10, "running", "action start Running" },
        { "ProbeAction", """{"answer": "Success", "answerAfter": 0.25}""", 20, "Success", "action start Running, action end Success" },
        { "ProbeConditional", "{}", 1, "Success", "condition start Success, condition end Success" },
        { "ProbeConditional", """{"answer": "Failure"}""", 1, "Failure", "condition start Success, condition end Failure" },
        { "ProbeConditional", """{"autoSuccess": false}""", 30, "running", "condition start Running" },
        { "ProbeConditional", """{"autoSuccess": false, "answer": "Success"}""", 1, "Success", "condition start Running, condition end Success" },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void TheNodesStoredStatusDecidesWhenTheTreeGoesOn(string node, string fields, int frames, string end, string journal)
    {
        // Doubled braces are literal ones in an interpolated string. For ProbeAction and "{}" the
        // file reads {"root": {"type": "ProbeAction", "fields": {}}}.
        var tree = RunTree($"{{\"root\": {{\"type\": \"{node}\", \"fields\": {fields}}}}}");
        var ended = "running";
        // Subscribed before the first step, since even the quickest rows end within one frame. If
        // no end is raised, the text stays "running".
        tree.OnTreeEnd += (_, status) => ended = status.ToString();

        host.StepFrames(frames);

        Assert.Equal((end, journal), (ended, string.Join(", ", ProbeJournal.Lines)));
    }

    [Fact]
    public void EachStartSetsTheStatusAgainAndTheCommentComesFromTheHook()
    {
        var tree = RunTree("""{"root": {"type": "Repeater", "fields": {"count": 2}, "children": [{"type": "ProbeAction", "fields": {"answer": "Success"}}]}}""");

        // The Repeater starts the same child twice. The first run leaves it at Success, so the
        // second "start Running" shows that the status is set anew.
        host.StepFrames(4);

        Assert.Equal(
            new[] { "action start Running", "action end Success", "action start Running", "action end Success" },
            ProbeJournal.Lines);
        IBDTask comment = new ProbeAction { answer = RunStatus.Failure };
        Assert.Equal("answers Failure", comment.CheckNodeComment());
        // ProbeConditional does not override the comment hook, so the base's empty text comes
        // back. Neither node needs a tree for this.
        Assert.Equal(string.Empty, ((IBDTask)new ProbeConditional()).CheckNodeComment());
        Assert.False(tree.IsRunning);
    }

    private BehaviorTree RunTree(string file)
    {
        // The host was built with empty content, so the file is added first and the content is
        // then handed to the context again.
        host.Context.UseContent(content.Add("BehaviorTree/Probe.tree.json", file));
        var tree = BehaviorTreeUtils.Instance.RunExternalBehavior("Probe", null);
        Assert.NotNull(tree);
        return tree;
    }
}
