/*
 * Runs behavior trees by name through BehaviorTreeUtils in a headless host whose trees and scenes
 * are held in memory. The constructor registers ProbeAction and clears the static ProbeJournal
 * before it builds the host, so trees can create the node and nothing is left from an earlier
 * test. The tests start a tree that succeeds or one that waits, step frames, then check the
 * callback, the running count and the tree's scene object. The last tests cover the attribute that
 * turns asset paths into tree names.
 */
using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Game.Tests.Framework.BehaviorTreeModule;

/// <summary>Trees run by name: where they load from and hang, and that every end, also a stop by a scene unload, calls back once and leaves nothing behind.</summary>
public sealed class BehaviorTreeUtilsTests : IDisposable
{
    private const string Succeeds = """{"root": {"type": "ProbeAction", "fields": {"answer": "Success"}}}""";
    /// <summary>
    /// No answer is given, so the probe keeps Inactive and reports neither success nor failure. The
    /// tree runs until something outside ends it.
    /// </summary>
    private const string Waits = """{"root": {"type": "ProbeAction"}}""";

    private readonly HeadlessHost host;

    public BehaviorTreeUtilsTests()
    {
        TypeRegistry.Register<ProbeAction>();
        ProbeJournal.Lines.Clear();
        // The keys are resource paths plus an extension: running "A/B" looks up
        // "BehaviorTree/A/B", which is stored as "BehaviorTree/A/B.tree.json".
        var content = new MemoryContentProvider()
            .Add("BehaviorTree/A/B.tree.json", Succeeds)
            .Add("BehaviorTree/Waits.tree.json", Waits)
            .Add("Scenes/Level.scene.json", """[{"name": "LevelObject"}, {"name": "Scenery"}]""")
            .Add("Scenes/Other.scene.json", """[{"name": "Elsewhere"}]""");
        host = new HeadlessHost(new HeadlessHostOptions { Content = content });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Asked for on each use instead of being kept in a field, so a test that starts a second host
    /// gets what Instance gives at that moment.
    /// </summary>
    private static BehaviorTreeUtils Utils => BehaviorTreeUtils.Instance;

    [Theory]
    [InlineData("Level", "LevelObject")]
    [InlineData("Other", "-")]
    public void ANamedTreeLoadsFromItsFolderAndHangsUnderTheLevelObjectOrAtTheRoot(string scene, string parent)
    {
        SceneManager.LoadScene(scene);
        // The step lets the requested scene become current before the tree looks for its parent
        // there.
        host.Step();

        var tree = Utils.RunExternalBehavior("A/B", null);

        Assert.NotNull(tree);
        Assert.Same(Resources.Load<ExternalBehaviorTree>("BehaviorTree/A/B"), tree.externalTree);
        Assert.Equal(tree.externalTree!.name, tree.sceneObject.name);
        // "-" stands for no parent. The scene Other has no LevelObject, so its tree must hang at
        // the root.
        Assert.Equal(parent, tree.transform.parent?.name ?? "-");
        Assert.Equal(scene, tree.sceneObject.scene.name);
        Assert.True(tree.IsRunning);
        Assert.True(Utils.IsRunning(tree));
    }

    public enum Ending
    {
        Completes,
        Disabled,
        SceneUnloads,
    }

    [Theory]
    [InlineData(Ending.Completes)]
    [InlineData(Ending.Disabled)]
    [InlineData(Ending.SceneUnloads)]
    public void EveryEndCallsBackOnceDropsTheEntryAndDestroysTheTreesObject(Ending ending)
    {
        SceneManager.LoadScene("Level");
        host.Step();
        var calls = new List<BehaviorTree>();
        // The list records both how often the callback ran and with which tree. Only the Completes
        // case uses a tree that ends by itself; the other two need one that is still running when
        // they end it.
        var tree = Utils.RunExternalBehavior(ending == Ending.Completes ? "A/B" : "Waits", calls.Add)!;
        host.Step();

        if (ending == Ending.Disabled)
        {
            tree.DisableBehavior();
        }
        else if (ending == Ending.SceneUnloads)
        {
            SceneManager.LoadScene("Other");
        }

        // Leaves time for the end to be handled and the object to be destroyed, and for an
        // unwanted second callback to show up.
        host.StepFrames(2);

        Assert.Equal(new[] { tree }, calls);
        Assert.False(Utils.IsRunning(tree));
        Assert.Equal(0, Utils.RunningCount);
        Assert.False(EngineObject.IsAlive(tree.sceneObject));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void TheCallbackStillSeesTheTreesObjectAndAThrowingCallbackLeavesNothingBehind()
    {
        var seen = false;
        var tree = Utils.RunExternalBehavior("A/B", t =>
        {
            // Has to be sampled inside the callback, because the object is gone by the time the
            // frames have been stepped.
            seen = EngineObject.IsAlive(t.sceneObject);
            throw new InvalidOperationException("a failing callback");
        })!;

        host.StepFrames(2);

        Assert.True(seen);
        Assert.False(EngineObject.IsAlive(tree.sceneObject));
        Assert.Equal(0, Utils.RunningCount);
        // The exception does not escape StepFrames. It becomes one error line, and the entry and
        // the object are removed all the same.
        Assert.Single(host.Log.Errors, line => line.Contains("a failing callback"));
    }

    [Theory]
    [InlineData("Nope", "找不到行为树: Nope")]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void AMissingOrEmptyNameRunsNothing(string? url, string? error)
    {
        var called = false;

        var tree = Utils.RunExternalBehavior(url, _ => called = true);
        host.Step();

        Assert.Null(tree);
        // The cast picks the overload that takes a loaded tree, which must refuse null as quietly
        // as the one that takes a name.
        Assert.Null(Utils.RunExternalBehavior((ExternalBehaviorTree?)null, _ => called = true));
        Assert.False(called);
        Assert.Equal(0, Utils.RunningCount);
        // Only a name that was given but not found is an error; null and empty are silent.
        Assert.Equal(error is null ? [] : new[] { error }, host.Log.Errors);
        // A failed run must not leave an empty scene object behind under the tree's name.
        Assert.Null(SceneObject.Find(url ?? string.Empty));
    }

    [Fact]
    public void ANewEngineRunStartsWithAnEmptyTable()
    {
        Utils.RunExternalBehavior("Waits", null);
        Assert.Equal(1, Utils.RunningCount);

        // The second host starts while the first still has a tree waiting, so the count falls from
        // 1 to 0 through the new run alone, not through a tree that ended.
        using var next = new HeadlessHost();

        Assert.Equal(0, Utils.RunningCount);
    }

    /// <summary>
    /// The folder up to BehaviorTree/ and the extension are removed, while subfolders stay:
    /// ".../BehaviorTree/A/B.asset" becomes "A/B". A bare name passes unchanged and null becomes
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("Assets/Game/Resources/BehaviorTree/A/B.asset", "A/B")]
    [InlineData("Assets/Game/Resources/BehaviorTree/Bird.asset", "Bird")]
    [InlineData("Bird", "Bird")]
    [InlineData(null, "")]
    public void AnAssetPathGivesTheNameTheTreesAreRunBy(string? assetPath, string name) =>
        Assert.Equal(name, ExternalBehaviorUrlTreeAttribute.AssetsPathToResPath(assetPath));

    [Fact]
    public void TheTreeNameDropDownIsTheEditorsToFill()
    {
        var attribute = new ExternalBehaviorUrlTreeAttribute();

        Assert.Empty(attribute.SetValueDropdown!());
        Assert.Null(attribute.MemberName);
    }
}
