/*
 * Covers how settings assets load and behave at run time. Most tests put a small JSON asset in
 * memory through UseAsset and load it via Visitor or Resources, while one reads the content that
 * lies beside the executable. HookedSettings journals its life-cycle hooks, so that the tests can
 * compare which ran and in what order.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Settings;

namespace Game.Tests.Framework.Core.Settings;

public class SettingsAssetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheShippedAssetLoadsWithItsInitialValues()
    {
        // This reads the real content folder, so a change to the values in that asset has to be
        // matched in the assertions below.
        host.Context.UseContent(FolderContentProvider.BesideExecutable());

        var setting = Visitor.Settings;

        Assert.NotNull(setting);
        Assert.Empty(host.Log.Errors);
        Assert.Equal((1920f, 1080f, true), (setting.designWidth, setting.designHeight, setting.isLandscape));
        Assert.Equal((false, true, ""), (setting.gameSetting.runInBackground, setting.gameSetting.neverSleep, setting.gameSetting.defaultUserId));
        Assert.Same(setting, Visitor.Settings);
    }

    [Fact]
    public void TheArtPathAndPartialFolderPairsReadFromTheAsset()
    {
        UseAsset("TarnSetting", """
            {"svnSetting": {"_artPath": "D:/Art", "copyCfgItems": [{"leftFolder": "cfg"}]}}
            """);

        var svn = Visitor.Settings!.svnSetting;

        Assert.True(svn.HasArtPathConfiged);
        Assert.False(svn.HasArtPathNoConfiged);
        var pair = Assert.Single(svn.copyCfgItems);
        // The asset gives only the left folder. The missing right one reads as an empty string,
        // and ArtPath comes from the surrounding SVN setting, not from the pair.
        Assert.Equal(("cfg", "", "D:/Art"), (pair.leftFolder, pair.rightFolder, pair.ArtPath));
    }

    [Fact]
    public void BaseSettingsObjectHooksFollowTheAssetsLife()
    {
        // The asset names its type by full name in "$kind", so the type is registered before the
        // load.
        TypeRegistry.Register<HookedSettings>();
        UseAsset("Hooked", $$"""{"$kind": "{{typeof(HookedSettings).FullName}}", "desc": "test asset"}""");

        var asset = Resources.Load<HookedSettings>("Hooked")!;
        EngineObject.DestroyImmediate(asset);

        Assert.Equal("test asset", asset.desc);
        // Destroying brings disable before destroy. The managed object can still be read
        // afterwards, which is why its journal and desc are available here.
        Assert.Equal(["ready awake", "awake", "enable", "disable", "destroy"], asset.Calls);
    }

    [Fact]
    public void TheStartStepRunsOnlyWhenAskedAndSetsTheStartedFlagBetweenItsHooks()
    {
        TypeRegistry.Register<HookedSettings>();
        UseAsset("Hooked", $$"""{"$kind": "{{typeof(HookedSettings).FullName}}"}""");
        var asset = Resources.Load<HookedSettings>("Hooked")!;
        host.StepFrames(2);
        // Two frames add nothing to the three load hooks, so the start step does not run by
        // itself.
        Assert.Equal(["ready awake", "awake", "enable"], asset.Calls);

        asset.RunStartStep();

        // Skipping the three load entries leaves the start step: the flag is still false in the
        // ready hook and true by OnStart.
        Assert.Equal(["ready start started=False", "start started=True"], asset.Calls.Skip(3));
    }

    [Fact]
    public void TheEditorOnlyWritesChangeNothingAtRunTime()
    {
        UseAsset("TarnSetting", """{"svnSetting": {"_artPath": "D:/Art"}}""");
        var setting = Visitor.Settings!;

        setting.svnSetting.ArtPath = "E:/Elsewhere";
        setting.SetThisDirty();

        Assert.Equal("D:/Art", setting.svnSetting.ArtPath);
        // An item built outside the settings reports the same path, so the path is not stored in
        // the item.
        Assert.Equal("D:/Art", new SyncItem("cfg", "art").ArtPath);
    }

    private void UseAsset(string name, string json) =>
        host.Context.UseContent(new MemoryContentProvider().Add(name + ".asset.json", json));
}

public sealed class HookedSettings : BaseSettingsObject
{
    public List<string> Calls { get; } = new();

    protected override void OnReadyAwake() => Calls.Add("ready awake");

    protected override void OnAwake() => Calls.Add("awake");

    /// <summary>
    /// Start cannot be called from the test class directly, so this opens it up.
    /// </summary>
    public void RunStartStep() => Start();

    protected override void OnReadyStart() => Calls.Add($"ready start started={isStarted}");

    protected override void OnStart() => Calls.Add($"start started={isStarted}");

    /// <summary>
    /// No expected list holds this entry, so a validate call during a load would fail the tests
    /// that compare the journal.
    /// </summary>
    protected override void OnValidate() => Calls.Add("validate");

    protected override void OnEnable() => Calls.Add("enable");

    protected override void OnDisableHandle() => Calls.Add("disable");

    protected override void OnDestroy() => Calls.Add("destroy");
}
