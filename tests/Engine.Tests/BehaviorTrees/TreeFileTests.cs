/*
 * Checks trees that come from JSON, either as a tree file of their own or written inline in a
 * prefab. Files are added to the in-memory content, loaded through Resources and run on a
 * component, after which the tests read variables, tasks and the host's log. Two themes run
 * through them: components made from one source must not share variables or tasks, and a faulty
 * file must load as null with one error that names the place of the fault.
 */
using Engine.BehaviorTrees;
using Engine.BehaviorTrees.Tasks;

namespace Engine.Tests.BehaviorTrees;

public sealed class TreeFileTests : TreeFixture
{
    /// <summary>The shipped example: a selector whose first branch watches a flag, a wait and a log.</summary>
    private const string Guard = """
        {
          "comment": "a guard walks until the door opens",
          "variables": [
            {"name": "doorOpen", "kind": "SharedBool", "value": false},
            {"name": "steps", "kind": "SharedInt", "value": 3}
          ],
          "root": {"type": "Selector", "icon": "selector.png", "children": [
            {"type": "Sequence", "abort": "LowerPriority", "children": [
              {"type": "Flag", "shared": {"value": "doorOpen"}},
              {"type": "Log", "fields": {"text": "the door is open"}}
            ]},
            {"type": "Sequence", "children": [
              {"type": "Wait", "fields": {"waitTime": 0.5}, "comment": "catch breath"},
              {"type": "ReadNumber", "shared": {"number": "steps"}}
            ]}
          ]}
        }
        """;

    /// <summary>
    /// The test framework makes a new instance for each test case, so the guard file is added
    /// afresh each time. It is stored with its ".tree.json" ending but loaded without it.
    /// </summary>
    public TreeFileTests()
    {
        Add("BehaviorTree/Guard.tree.json", Guard);
    }

    [Fact]
    public void EachComponentGetsItsOwnTasksAndVariablesFromTheFile()
    {
        var first = External("BehaviorTree/Guard");
        var second = External("BehaviorTree/Guard");
        // The guard waits 0.5 seconds before it reaches ReadNumber, so 0.6 seconds leaves both
        // readers running and polling "steps".
        Host.StepSeconds(0.6f);

        first.SetVariableValue("steps", 9);
        Host.Step();

        // The component keeps a reference to the one cached asset, so the separate values below
        // must come from per-component copies of the variables, not from separate loads.
        Assert.Same(Resources.Load<ExternalBehaviorTree>("BehaviorTree/Guard"), first.externalTree);
        Assert.Equal(9, ((SharedInt)first.GetVariable("steps")!).Value);
        Assert.Equal(3, ((SharedInt)second.GetVariable("steps")!).Value);
        Assert.Equal(9, Reader(first).Seen);
        Assert.Equal(3, Reader(second).Seen);
    }

    [Fact]
    public void ChangingASharedFlagThroughTheComponentAbortsTheWatchingBranch()
    {
        var tree = External("BehaviorTree/Guard");
        // By now the closed door has failed the first branch and the second is running in
        // ReadNumber, which never finishes by itself. The tree can therefore end only through an
        // abort.
        Host.StepSeconds(0.6f);

        // This hands over a whole SharedBool, not just a value, and the Flag bound to "doorOpen"
        // must still notice it. On the next step the first branch takes over, the log task
        // succeeds, and with it the selector and the tree.
        tree.SetVariable("doorOpen", (SharedBool)true);
        Host.Step();

        Assert.False(tree.IsRunning);
        Assert.Contains(Host.Log.Lines, l => l.Message.StartsWith("the door is open"));
    }

    /// <summary>
    /// Each row pairs a faulty file with a fragment its error must contain. Node paths count
    /// children from zero, so root.children[0].children[0] is the first child of the first child.
    /// The numeric rows sit outside the target type: 1e39 exceeds the largest float, about 3.4e38,
    /// and 3000000000 exceeds the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("""{"root": {"type": "Selector", "children": [{"type": "Sequence", "children": [{"type": "Fly"}]}]}}""", "node root.children[0].children[0]: \"type\": unknown type \"Fly\"")]
    [InlineData("""{"root": {"type": "Wait", "fields": {"waitTime": "long"}}}""", "node root (Wait), field \"waitTime\": expected a number")]
    [InlineData("""{"root": {"type": "Wait", "fields": {"speed": 2}}}""", "Wait has no field \"speed\"")]
    [InlineData("""{"root": {"type": "ReadNumber", "shared": {"number": "missing"}}}""", "the tree has no variable \"missing\"")]
    [InlineData("""{"variables": [{"name": "n", "kind": "SharedFloat"}], "root": {"type": "ReadNumber", "shared": {"number": "n"}}}""", "the variable \"n\" is a SharedFloat")]
    [InlineData("""{"variables": [{"name": "n", "kind": "SharedNumber"}], "root": {"type": "Wait"}}""", "variable \"n\": \"kind\": unknown type \"SharedNumber\"")]
    [InlineData("""{"root": {"type": "Inverter", "children": []}}""", "exactly one child")]
    [InlineData("""{"root": {"type": "Wait", "abort": "Self"}}""", "only composites")]
    [InlineData("""{"root": {"type": "Sequence", "abort": "Sometimes"}}""", "\"abort\" is None, Self, LowerPriority or Both")]
    [InlineData("""{"root": {"type": "SceneSkeleton"}}""", "is not a kind of BaseTask")]
    [InlineData("""{"root": {"type": "Wait", "name": "w"}}""", "unknown key \"name\"")]
    [InlineData("""{"root": {"type": "Wait", "fields": {"waitTime": NaN}}}""", "node root (Wait), field \"waitTime\": NaN is not a finite number")]
    [InlineData("""{"root": {"type": "Wait", "fields": {"waitTime": -Infinity}}}""", "field \"waitTime\": -Infinity is not a finite number")]
    [InlineData("""{"root": {"type": "Wait", "fields": {"waitTime": 1e39}}}""", "out of range for Single")]
    [InlineData("""{"variables": [{"name": "n", "kind": "SharedInt", "value": 123456789012345678901234}], "root": {"type": "ReadNumber", "shared": {"number": "n"}}}""", "variable \"n\": 123456789012345678901234 is out of range for Int32 (-2147483648 to 2147483647)")]
    [InlineData("""{"variables": [{"name": "n", "kind": "SharedInt", "value": 3000000000}], "root": {"type": "ReadNumber", "shared": {"number": "n"}}}""", "3000000000 is out of range for Int32")]
    public void AFaultyFileFailsToLoadNamingTheFileAndTheNode(string json, string fault)
    {
        Add("BehaviorTree/Broken.tree.json", json);

        Assert.Null(Resources.Load<ExternalBehaviorTree>("BehaviorTree/Broken"));

        // Exactly one error is expected, so a single fault must not set off follow-up messages.
        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains("Broken.tree.json", error);
        Assert.Contains(fault, error);
    }

    [Fact]
    public void AnInlineTreeInATemplateBindsItsFieldsToItsTableAndEachCopyHasItsOwn()
    {
        // In a prefab the tree is a plain field value: "$kind" picks the concrete type, and a
        // shared field that gives just a name is bound to the table entry of that name. Here
        // "number" gets its 4 from "steps", while "target" refers to the holder object itself.
        Add("T/Inline.prefab.json", """
            [{"name": "Holder", "components": [{"type": "Engine.BehaviorTrees.BehaviorTree", "fields": {"inlineTree": {
              "variables": [{"$kind": "SharedInt", "name": "steps", "value": 4}],
              "root": {"$kind": "Sequence", "children": [{"$kind": "ReadNumber", "number": {"name": "steps"}, "target": {"value": {"ref": "Holder"}}}]}
            }}}]}]
            """);
        var template = Resources.Load<SceneObject>("T/Inline")!;
        var first = EngineObject.Instantiate(template)!.GetComponent<BehaviorTree>()!;
        var second = EngineObject.Instantiate(template)!.GetComponent<BehaviorTree>()!;

        first.SetVariableValue("steps", 5);
        Host.Step();

        Assert.Equal(5, Reader(first).Seen);
        Assert.Equal(4, Reader(second).Seen);
        // The reference written in the template must point to the copy's own object, not to the
        // template's.
        Assert.Same(first.sceneObject, Reader(first).target.Value);
        Assert.Empty(Host.Log.Errors);
    }

    [Fact]
    public void AnInlineTreeWithANullChildFailsItsLoadNamingTheEntry()
    {
        Add("T/Gap.prefab.json", """
            [{"name": "Holder", "components": [{"type": "Engine.BehaviorTrees.BehaviorTree", "fields": {"inlineTree": {
              "root": {"$kind": "Sequence", "children": [{"$kind": "Wait"}, null]}}}}]}]
            """);

        Assert.Null(Resources.Load<SceneObject>("T/Gap"));

        var error = Assert.Single(Host.Log.Errors);
        // Index 1 is the second entry, the null after the Wait. The message gives the file, the
        // object, the component and the field path down to that entry.
        Assert.Contains("T/Gap.prefab.json: Holder (BehaviorTree): field \"inlineTree.root.children[1]\": an entry is null", error);
    }

    /// <summary>
    /// The holder is inactive while the component is added, because on an active object it would
    /// wake and be enabled inside AddComponent, before externalTree is set. Activating it last
    /// starts the tree with its source in place.
    /// </summary>
    private static BehaviorTree External(string name)
    {
        var holder = new SceneObject("Guard");
        holder.SetActive(false);
        var tree = holder.AddComponent<BehaviorTree>()!;
        tree.externalTree = Resources.Load<ExternalBehaviorTree>(name);
        holder.SetActive(true);
        return tree;
    }

    private static ReadNumber Reader(BehaviorTree tree) => FindReader(tree.Root!)!;

    /// <summary>
    /// Searches depth first. A leaf of another type yields null, which lets the parent's
    /// FirstOrDefault move on to the next child; in the guard tree the first branch gives null and
    /// the second finds the reader.
    /// </summary>
    private static ReadNumber? FindReader(BaseTask task) =>
        task as ReadNumber ?? (task as BaseParentTask)?.Children.Select(FindReader).FirstOrDefault(r => r is not null);
}
