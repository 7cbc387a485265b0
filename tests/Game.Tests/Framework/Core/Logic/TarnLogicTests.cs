/*
 * Checks the life of a logic object without a manager: binding an asset, wishes made before
 * binding, destruction, the one-time cache and component lookup. Each test drives a ProbeLogic
 * directly and compares its Journal, often clearing it first so that only the later calls count.
 * SetActive and SetParent called before SetAsset are cached and applied during binding, after
 * OnInitialize, and then leave the cache.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core.Events;

namespace Game.Tests.Framework.Core.Logic;

[Collection("Engine")]
public class TarnLogicTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ProbeLogic logic = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void BindingRunsTheHooksInOrderThenShowsAnActiveAsset()
    {
        // SetPrefab only announces the loaded template. SetAsset runs the binding hooks and also
        // drops the prefab reference, as the null check below shows.
        var prefab = new SceneObject("Prefab");
        logic.SetPrefab(prefab);
        Assert.True(logic.IsPrefabComplete);

        logic.SetAsset(new SceneObject("Panel"));

        Assert.Equal(
            ["UI_LOAD_COMPLETE", "OnAssetComplete", "OnBindAsset Panel", "OnCreationComplete", "OnInitialize",
             "OnActiveDisplay", "UI_ACTIVATE", "UI_CREATE_COMPLETE"],
            logic.Journal);
        Assert.Null(logic.Prefab);
        Assert.True(logic.IsCreateComplete);
        Assert.True(logic.IsActive);
    }

    /// <summary>
    /// Each row holds the wishes in call order, whether the asset starts active, and the journal
    /// expected after OnInitialize.
    /// </summary>
    public static TheoryData<bool[], bool, string[]> CachedWishes => new()
    {
        // Shown first because the asset is active, then the remembered wish hides it again.
        { [false], true, ["OnActiveDisplay", "UI_ACTIVATE", "OnDeActiveDisplay", "UI_DEACTIVATE", "UI_CREATE_COMPLETE"] },
        { [true, true], true, ["OnActiveDisplay", "UI_ACTIVATE", "UI_CREATE_COMPLETE"] },
        { [false, true], false, ["OnActiveDisplay", "UI_ACTIVATE", "UI_CREATE_COMPLETE"] },
        { [], false, ["UI_CREATE_COMPLETE"] },
    };

    [Theory]
    [MemberData(nameof(CachedWishes))]
    public void WishesBeforeBindingApplyOnceBound(bool[] wishes, bool assetActive, string[] afterHooks)
    {
        foreach (var wish in wishes)
        {
            logic.SetActive(wish);
        }

        var asset = new SceneObject("Panel");
        asset.SetActive(assetActive);
        logic.SetAsset(asset);

        // Drops everything up to and including OnInitialize, since the earlier hooks are the same
        // for each row.
        Assert.Equal(afterHooks, logic.Journal.SkipWhile(l => l != "OnInitialize").Skip(1));
        Assert.False(logic.HasCache("_Active_"));
        // The last wish wins: [false, true] on an inactive asset ends active. Without wishes the
        // asset keeps its own state.
        var expectedActive = wishes.Length > 0 ? wishes[^1] : assetActive;
        Assert.Equal(expectedActive, asset.activeSelf);
        Assert.Equal(expectedActive, logic.IsActive);
    }

    [Fact]
    public void ShowingAShownLogicDoesNothing()
    {
        logic.SetAsset(new SceneObject("Panel"));
        logic.Journal.Clear();

        logic.SetActive(true);

        Assert.Empty(logic.Journal);
    }

    /// <summary>
    /// The parent sits at x 10 and the asset at x 1. Keeping the world position gives a local x of
    /// 1 - 10 = -9; otherwise the local 1 stays.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -9f)]
    public void ACachedParentAppliesWithItsWorldPositionFlag(bool worldPositionStays, float localX)
    {
        var parent = new SceneObject("Layer");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        logic.SetParent(parent.transform, worldPositionStays);
        var asset = new SceneObject("Panel");
        asset.transform.localPosition = new Vector3(1, 0, 0);
        // During OnInitialize the cached parent has not been applied yet, so hooks there still see
        // the asset without one.
        logic.DuringInitialize = l => Assert.Null(l.transform!.parent);

        logic.SetAsset(asset);

        Assert.Same(parent.transform, asset.transform.parent);
        Assert.Equal(localX, asset.transform.localPosition.X, 4);
        Assert.False(logic.HasCache("_Parent_") || logic.HasCache("_WorldPositionStays_"));
    }

    /// <summary>
    /// The first wish carries false and the second leaves the flag out. The result of -9 shows that
    /// the second keeps the world position and that the earlier false does not linger.
    /// </summary>
    [Fact]
    public void TheLastParentWishWinsWhole()
    {
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        second.transform.localPosition = new Vector3(10, 0, 0);
        logic.SetParent(first.transform, false);
        logic.SetParent(second.transform);
        var asset = new SceneObject("Panel");
        asset.transform.localPosition = new Vector3(1, 0, 0);

        logic.SetAsset(asset);

        Assert.Same(second.transform, asset.transform.parent);
        Assert.Equal(-9f, asset.transform.localPosition.X, 4);
    }

    [Fact]
    public void DestroyRaisesItsEventOnceThenDropsEveryListener()
    {
        var asset = new SceneObject("Panel");
        logic.SetAsset(asset);
        var heard = new List<string>();
        logic.AddListener(EventName.UI_ACTIVATE, () => heard.Add("activate"));
        // Binding has already filled the journal, so it is cleared to leave only what destruction
        // adds.
        logic.Journal.Clear();

        logic.Destroy();
        logic.Destroy();
        // The asset is checked after a frame has run, while the second Destroy above must add
        // nothing to the journal.
        host.Step();

        Assert.Equal(["UI_DESTROY", "OnDestroy"], logic.Journal);
        Assert.True(logic.IsDistroyed);
        Assert.True(asset.IsDestroyed);
        Assert.Null(logic.Asset);
        Assert.False(logic.IsActive || logic.IsCreateComplete || logic.IsPrefabComplete);
        // Dispatching still works as a call after destruction, but no listener is left to hear it.
        logic.DispatchEvent(EventName.UI_ACTIVATE);
        Assert.Empty(heard);
    }

    [Fact]
    public void AnAssetTheEngineDestroyedIsNoLongerReportedOrShown()
    {
        var asset = new SceneObject("Panel");
        logic.SetAsset(asset);
        logic.SetActive(false);
        logic.Journal.Clear();

        // The asset goes away behind the logic's back. The logic must notice that and treat itself
        // as unbound, so SetActive raises nothing.
        EngineObject.DestroyImmediate(asset);
        logic.SetActive(true);

        Assert.Empty(logic.Journal);
        Assert.Null(logic.Asset);
        Assert.Null(logic.transform);
        Assert.False(logic.IsCreateComplete);
        Assert.False(logic.IsActive);
    }

    [Fact]
    public void ADestroyedLogicIsNeverBoundAgain()
    {
        logic.Destroy();
        logic.Journal.Clear();
        var asset = new SceneObject("Panel");

        logic.SetAsset(asset);

        Assert.Empty(logic.Journal);
        Assert.Null(logic.Asset);
        // The refused asset is left alone: the logic does not take ownership of it or destroy it.
        Assert.False(asset.IsDestroyed);
    }

    /// <summary>
    /// Destroying from within OnInitialize must stop the binding there, so OnDestroy is the last
    /// entry and creation is never announced.
    /// </summary>
    [Fact]
    public void ALogicDestroyedByItsOwnHookSkipsTheRestOfTheBinding()
    {
        logic.DuringInitialize = l => l.Destroy();

        logic.SetAsset(new SceneObject("Panel"));

        Assert.Equal("OnDestroy", logic.Journal[^1]);
        Assert.DoesNotContain("UI_CREATE_COMPLETE", logic.Journal);
    }

    [Fact]
    public void AnEmptyAssetIsRefusedWithAnError()
    {
        var gone = new SceneObject("Gone");
        EngineObject.DestroyImmediate(gone);

        // Null and an engine-destroyed object are refused alike, each with its own error and
        // without running a hook.
        logic.SetAsset(null);
        logic.SetAsset(gone);

        Assert.Empty(logic.Journal);
        Assert.Equal(2, host.Log.Errors.Count(e => e == "资源为空"));
        Assert.False(logic.IsCreateComplete);
    }

    [Fact]
    public void TheCacheHandsAValueOverOnce()
    {
        var got = new List<int>();
        logic.PushCache("count", 3);
        // A second push under the same key replaces the first. Reading removes the value, so the
        // second read never calls its callback and got holds only 4.
        logic.PushCache("count", 4);

        logic.AutoGetCache<int>("count", got.Add);
        logic.AutoGetCache<int>("count", got.Add);

        Assert.Equal([4], got);
        Assert.False(logic.HasCache("count"));
    }

    [Fact]
    public void ComponentLookupsFollowPathsUnderTheAsset()
    {
        var root = new SceneObject("Panel");
        var button = new SceneObject("Button");
        button.transform.SetParent(root.transform);
        var label = new SceneObject("Label");
        label.transform.SetParent(button.transform);
        var camera = label.AddComponent<Camera>()!;
        logic.SetAsset(root);

        Assert.Same(camera, logic.GetComponent<Camera>("Button/Label"));
        Assert.Same(camera, logic.GetComponent("Button/Label", typeof(Camera)));
        Assert.Same(camera, logic.GetComponent("Button/Label", "Camera"));
        // An unknown type name gives null, as does a path that leads nowhere.
        Assert.Null(logic.GetComponent("Button/Label", "NoSuchType"));
        Assert.Null(logic.GetComponent<Camera>("Button/Missing"));
        // Without a path only the root object is searched. The camera sits two levels down, so it
        // is not found, and GetComponents below comes back empty for the same reason.
        Assert.Null(logic.GetComponent<Camera>());
        Assert.Same(label.transform, logic.GetChild("Button/Label"));
        Assert.Empty(logic.GetComponents(typeof(Camera)));
    }
}
