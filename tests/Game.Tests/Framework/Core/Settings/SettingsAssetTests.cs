using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Settings;

namespace Game.Tests.Framework.Core.Settings;

[Collection("Engine")]
public class SettingsAssetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheShippedAssetLoadsWithItsInitialValues()
    {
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
        Assert.Equal(("cfg", "", "D:/Art"), (pair.leftFolder, pair.rightFolder, pair.ArtPath));
    }

    [Fact]
    public void BaseSettingsObjectHooksFollowTheAssetsLife()
    {
        TypeRegistry.Register<HookedSettings>();
        UseAsset("Hooked", $$$"""{"$kind": "{{{typeof(HookedSettings).FullName}}}", "desc": "test asset"}""");

        var asset = Resources.Load<HookedSettings>("Hooked")!;
        EngineObject.DestroyImmediate(asset);

        Assert.Equal("test asset", asset.desc);
        Assert.Equal(["ready awake", "awake", "enable", "disable", "destroy"], asset.Calls);
    }

    private void UseAsset(string name, string json) =>
        host.Context.UseContent(new MemoryContentProvider().Add(name + ".asset.json", json));
}

public sealed class HookedSettings : BaseSettingsObject
{
    public List<string> Calls { get; } = new();

    protected override void OnReadyAwake() => Calls.Add("ready awake");

    protected override void OnAwake() => Calls.Add("awake");

    protected override void OnEnable() => Calls.Add("enable");

    protected override void OnDisableHandle() => Calls.Add("disable");

    protected override void OnDestroy() => Calls.Add("destroy");
}
