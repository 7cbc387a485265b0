/*
 * Checks LogicManager, which creates logic objects and gives them a copy of a template, the bare
 * template or an existing object. Templates come through the static Visitor.Loader, so the
 * constructor installs a LoaderEngine and some tests swap in a CustomLoaderEngine to control
 * timing or failure. ProbeLogic journals its hooks and events, and the tests compare that journal
 * after stepping the host until the logic reports its prefab or its creation complete.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework.Core.Loaders;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;

namespace Game.Tests.Framework.Core.Logic;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because
/// Visitor.Loader and the engine state are static.
/// </summary>
[Collection("Engine")]
public class LogicManagerTests : IDisposable
{
    private readonly LoaderContent content = new();
    private readonly LogicManager manager = new();

    public LogicManagerTests() => Visitor.Loader = new LoaderEngine();

    private HeadlessHost Host => content.Host;

    public void Dispose()
    {
        // Cleared so that the static loader does not carry over into a later test.
        Visitor.Loader = null;
        content.Dispose();
    }

    [Fact]
    public void ALogicMadeFromAPathGetsItsTemplateAFrameLaterAndRemembersWishesMeanwhile()
    {
        var parent = new SceneObject("WindowLayer");
        parent.transform.localPosition = new Vector3(100, 0, 0);

        var logic = manager.Instantiate<ProbeLogic>("UI/MainView", parent.transform);
        // There is no asset to hide yet. The wish is kept and applied after binding, so only
        // OnReady has run so far.
        logic.SetActive(false);
        Assert.Equal(["OnReady"], logic.Journal);

        Assert.True(Host.StepUntil(() => logic.IsCreateComplete));

        var copy = logic.Asset!;
        Assert.Equal("MainView(Clone)", copy.name);
        Assert.Same(parent.transform, copy.transform.parent);
        // The copy keeps its local x of 3 under a parent at x 100. Had its world position been
        // kept, the local x would be 3 - 100 = -97.
        Assert.Equal(3f, copy.transform.localPosition.X, 4);
        Assert.False(copy.activeSelf);
        // The active copy is first shown, then hidden by the remembered wish, and only then is
        // creation announced.
        Assert.Equal(
            ["OnReady", "UI_LOAD_COMPLETE", "OnAssetComplete", "OnBindAsset MainView(Clone)", "OnCreationComplete", "OnInitialize",
             "OnActiveDisplay", "UI_ACTIVATE", "OnDeActiveDisplay", "UI_DEACTIVATE", "UI_CREATE_COMPLETE"],
            logic.Journal);
    }

    [Fact]
    public void WithoutInstantiationOnlyTheTemplateIsHandedOver()
    {
        // With false as the second argument the load stops at the template: Prefab is set, but
        // nothing is copied or bound.
        var logic = manager.Instance<ProbeLogic>("UI/MainView", false, null);

        Assert.True(Host.StepUntil(() => logic.IsPrefabComplete));

        Assert.Same(Resources.Load<SceneObject>("UI/MainView"), logic.Prefab);
        Assert.False(logic.IsCreateComplete);
        Assert.Null(SceneObject.Find("MainView(Clone)"));
    }

    [Fact]
    public void ATemplateArrivingAfterItsLogicWasDestroyedIsNotCopied()
    {
        var logic = manager.Instantiate<ProbeLogic>("UI/MainView", null);
        // Destroyed while the load is still running, so the template arriving in a later frame
        // must be ignored.
        logic.Destroy();

        Host.StepFrames(5);

        Assert.Null(SceneObject.Find("MainView(Clone)"));
        Assert.Null(logic.Asset);
    }

    [Fact]
    public void AnEmptyTemplateBindsNothing()
    {
        var logic = manager.Instantiate<ProbeLogic>("UI/NoSuchView", null);

        // The load still ends for a missing template, so this waits on IsPrefabComplete;
        // IsCreateComplete would never turn true.
        Assert.True(Host.StepUntil(() => logic.IsPrefabComplete));

        Assert.Null(logic.Prefab);
        Assert.False(logic.IsCreateComplete);
        Assert.Contains("资源为空", Host.Log.Errors);
    }

    /// <summary>
    /// The flag says whether a copy is wanted. One case throws at once, the other a frame later, so
    /// both timings are covered.
    /// </summary>
    public static TheoryData<bool, Func<string, Task<SceneObject?>>> FailingTemplateLoads => new()
    {
        { false, _ => throw new IOException("bundle missing") },
        {
            true, async _ =>
            {
                await GameTask.NextFrame();
                throw new IOException("bundle missing");
            }
        },
    };

    [Theory]
    [MemberData(nameof(FailingTemplateLoads))]
    public void AFailedTemplateLoadIsLoggedAndEndsTheLoadWithoutATemplate(bool instantiate, Func<string, Task<SceneObject?>> load)
    {
        Visitor.Loader = new CustomLoaderEngine(load, _ => Task.CompletedTask);

        var logic = manager.Instance<ProbeLogic>("UI/MainView", instantiate, null);
        Host.StepFrames(3);

        var error = Assert.Single(Host.Log.Errors);
        Assert.Contains("UI/MainView", error);
        Assert.Contains("bundle missing", error);
        // A failed load still raises UI_LOAD_COMPLETE, so listeners must check Prefab before using
        // it. No binding hook follows.
        Assert.Equal(["OnReady", "UI_LOAD_COMPLETE"], logic.Journal);
        Assert.True(logic.IsPrefabComplete);
        Assert.Null(logic.Prefab);
        Assert.False(logic.IsCreateComplete);
    }

    [Fact]
    public void ADestroyedLogicGetsNoCopyOfATemplate()
    {
        var logic = manager.Instance<ProbeLogic>();
        logic.Destroy();

        // Here the template is already at hand, so the refusal has to come from CreateAsset itself
        // and not from the loading step.
        manager.CreateAsset(logic, Resources.Load<SceneObject>("UI/MainView"), null);

        Assert.Null(SceneObject.Find("MainView(Clone)"));
        Assert.Null(logic.Asset);
    }

    [Fact]
    public void TheSingletonIsKeyedBySimpleClassNameAndReplacedAfterDestruction()
    {
        var first = manager.Singleton<MainView>("UI/MainView");

        Assert.Same(first, manager.Singleton<MainView>("UI/MainView"));
        // Singleton uses the class name "MainView" as the key. An existing entry wins and the new
        // path is ignored, while asking for it as another type fails on the cast.
        Assert.Same(first, manager.Multiton<MainView>("MainView", "UI/Elsewhere"));
        Assert.Throws<InvalidCastException>(() => manager.Multiton<OtherView>("MainView", "UI/MainView"));

        first.Destroy();
        // A destroyed instance no longer holds its key, so the next request makes a new one, which
        // is then shared in turn.
        var second = manager.Singleton<MainView>("UI/MainView");

        Assert.NotSame(first, second);
        Assert.Same(second, manager.Singleton<MainView>("UI/MainView"));
    }

    [Fact]
    public void ExistingObjectsAreBoundAtOnce()
    {
        var asset = new SceneObject("Backdrop");

        var logic = manager.Instance<ProbeLogic>(asset);
        var other = manager.Instance<ProbeLogic>();
        manager.BindAsset(other, new SceneObject("Fade"));

        Assert.Same(asset, logic.Asset);
        Assert.Equal("OnReady", logic.Journal[0]);
        // No frame is stepped: with an existing object, the whole run from OnReady to
        // UI_CREATE_COMPLETE happens inside the call.
        Assert.Equal("UI_CREATE_COMPLETE", logic.Journal[^1]);
        Assert.Equal("Fade", other.Asset!.name);
    }

    [Fact]
    public void ACustomLoaderThatFinishesInsideStartBindsInsideTheCall()
    {
        var template = Resources.Load<SceneObject>("UI/MainView");
        Visitor.Loader = new CustomLoaderEngine(_ => Task.FromResult(template), _ => Task.CompletedTask);

        var logic = manager.Instantiate<ProbeLogic>("UI/MainView", null);

        // The finished task lets load, copy and binding run before Instantiate returns, so callers
        // cannot count on a frame's delay.
        Assert.True(logic.IsCreateComplete);
        Assert.Equal("MainView(Clone)", logic.Asset!.name);
    }
}
